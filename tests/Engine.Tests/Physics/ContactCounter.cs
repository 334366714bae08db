namespace DongXanh.Engine.Tests.Physics;

/// <summary>Notes the names of the colliders that began to touch its object.</summary>
internal sealed class ContactCounter : Behaviour
{
    public List<string> Seen = [];

    public override void OnTriggerEnter(Collider other) => Seen.Add(other.GameObject.Name);
}
