using Platform;

/// <summary>The trigger in front of a door: a character controller walking in opens it, walking out lets it shut.</summary>
public sealed class DoorZone : Component
{
    public SwingDoor? Door { get; set; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other is CharacterController) { Door?.Enter(); }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other is CharacterController) { Door?.Leave(); }
    }
}
