/*
 * Logs trigger and collision callbacks as text in call order, so a test can compare the sequence
 * with an expected list.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Physics;

/// <summary>Writes every contact call it receives as "label:enter:other", "label:exit:other" or "label:hit:other".</summary>
internal sealed class ContactRecorder : Behaviour, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
{
    public string Label = "";
    /// <summary>
    /// Assignable, so several recorders can share one list; Label then tells their entries apart.
    /// </summary>
    public List<string> Journal = new();
    public List<Collision> Collisions = new();

    public void OnTriggerEnter(Collider other) => Journal.Add($"{Label}:enter:{other.Name}");
    public void OnTriggerExit(Collider other) => Journal.Add($"{Label}:exit:{other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"{Label}:hit:{collision.Collider.Name}");
        Collisions.Add(collision);
    }
}
