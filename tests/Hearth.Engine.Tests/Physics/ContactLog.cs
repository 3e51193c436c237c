/*
 * Turns contact callbacks into text lines, so a test can compare which object was told of which
 * contact, and in what order. Several logs can share one journal when a test assigns the same list
 * to them.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Engine.Tests.Physics;

/// <summary>Records contact callbacks as "Owner:Event:Other" lines into a shared journal.</summary>
public sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Starts as a private list; entries are shared only after a test assigns a common one.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public List<Collision> Collisions { get; } = [];

    private void Add(string what, string other) => Journal.Add($"{GameObject.Name}:{what}:{other}");

    protected internal override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other.Name);

    protected internal override void OnTriggerExit(Collider other) => Add("TriggerExit", other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // Keeps the whole 3D collision for checks the text line cannot make; 2D collisions leave
        // only their line.
        Collisions.Add(collision);
        Add("CollisionEnter", collision.GameObject.Name);
    }

    protected internal override void OnCollisionExit(Collision collision) => Add("CollisionExit", collision.GameObject.Name);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Add("TriggerEnter2D", other.Name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Add("TriggerExit2D", other.Name);

    protected internal override void OnCollisionEnter2D(Collision2D collision) => Add("CollisionEnter2D", collision.GameObject.Name);
}
