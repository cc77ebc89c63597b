using System.Numerics;
using LateReturn.Building.Bodies;
using LateReturn.Store;
using Platform;

namespace LateReturn.Conversations;

/// <summary>
/// A soft key light on the customer being talked to. While a conversation holds the controls and
/// someone stands at the counter's customer spot, a small warm light hangs in front of and above
/// that face, on the clerk's side, and follows it; otherwise it is off. It only changes what is
/// drawn: it reads the conversation and the cast and writes nothing but its own light.
/// </summary>
public sealed class SpeakerKeyLight : Component
{
    /// <summary>How far from the customer spot a body still counts as standing at the counter.</summary>
    public const float AtCounter = 0.8f;

    /// <summary>From the head, in the head-owner's frame: towards the clerk, up, and a little to one side.</summary>
    private static readonly Vector3 Offset = new(0.25f, 0.35f, 0.75f);

    public Dialogo? Bridge;
    public SceneObject? Spot;
    public IReadOnlyList<CharacterBody> Cast = [];
    public Light? Lamp;

    /// <summary>The body lit now, or null while the light is off.</summary>
    public CharacterBody? Lit { get; private set; }

    /// <summary>Adds the light to the store, off, beside the conversation bridge.</summary>
    public static SpeakerKeyLight Build(StoreLayout layout, Dialogo bridge)
    {
        var owner = layout.Scene.CreateObject("LuzHablante");
        var lamp = owner.AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Color = new Color(1f, 0.88f, 0.76f);
        lamp.Intensity = 1.1f;
        lamp.Range = 1.9f;
        lamp.Enabled = false;
        var key = owner.AddComponent<SpeakerKeyLight>();
        (key.Bridge, key.Spot, key.Cast, key.Lamp) = (bridge, layout.Cajero.posicion_cajero, [.. layout.Reparto.Customers], lamp);
        return key;
    }

    public override void OnLateUpdate()
    {
        Lit = Bridge is { RefsEnabled: false } ? AtTheCounter() : null;
        if (Lamp is null) { return; }
        if (Lit is { } body)
        {
            var head = body.Rig.Head.Transform;
            var facing = Matrix4x4.CreateFromQuaternion(body.Root.Transform.Rotation);
            Lamp.Transform.Position = head.Position + Vector3.TransformNormal(Offset, facing);
        }
        Lamp.Enabled = Lit is not null;
    }

    private CharacterBody? AtTheCounter()
    {
        if (Spot is null) { return null; }
        var spot = Spot.Transform.Position;
        CharacterBody? nearest = null;
        var best = AtCounter * AtCounter;
        foreach (var body in Cast)
        {
            if (!body.Root.ActiveInHierarchy) { continue; }
            var away = body.Root.Transform.Position - spot;
            var flat = away.X * away.X + away.Z * away.Z;
            if (flat < best) { (nearest, best) = (body, flat); }
        }
        return nearest;
    }
}
