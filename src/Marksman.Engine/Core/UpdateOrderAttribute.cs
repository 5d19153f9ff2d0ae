namespace Marksman.Engine;

/// <summary>
/// Where a behaviour's FixedUpdate, Update and LateUpdate run among the others': lower first, 0 for any
/// type without the attribute; equal orders run in the order their behaviours were switched on. Declare it
/// where one behaviour reads in the same frame what another writes (input before the look that reads it),
/// so no result depends on which object happened to be switched on first.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
