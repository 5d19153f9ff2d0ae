using Marksman.Engine;

namespace Marksman.Engine.Tests.App;

/// <summary>A screen that asked for a fetch.</summary>
internal sealed class Requester : Behaviour
{
}
