using System.Numerics;
using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// A microwave on the back room's kitchen counter, ready to blow: the case, the glass door on its
/// hinge, the dark inside behind it and the button; the "Explosion" emitter is the fireball, and its
/// play sets off the rest (<see cref="Blast"/>): the flash, sparks and smoke, the door thrown open,
/// a blackened case and embers glowing inside.
/// </summary>
public static class MicrowaveOven
{
    private static readonly Vector3 CaseSize = new(0.5f, 0.3f, 0.36f);

    public static SceneObject Build(PieceBuilder b, StoreMaterials m, string name, Vector3 position, SceneObject root)
    {
        var oven = b.Group(name, position, 90f, root);
        var caseBox = b.Block("Caja", m.Steel, Vector3.Zero, CaseSize, oven, Layers.Interactable);
        b.Box("Interior", m.OvenInside, new Vector3(-0.06f, 0.15f, 0.181f), new Vector3(0.3f, 0.2f, 0.004f), oven, Layers.Interactable);
        var hinge = b.Group("Bisagra", new Vector3(-0.22f, 0.15f, 0.187f), 0f, oven);
        var door = b.Box("Puerta", m.Glass, new Vector3(0.16f, 0, 0), new Vector3(0.32f, 0.22f, 0.01f), hinge, Layers.Interactable);
        b.Box("Boton", m.Plastic, new Vector3(0.17f, 0.15f, 0.185f), new Vector3(0.1f, 0.2f, 0.01f), oven, Layers.Interactable);

        // The emitters throw along their up axis: tipped forwards, out of the door.
        var explosion = b.Group("Explosion", new Vector3(-0.06f, 0.15f, 0.2f), 0f, oven);
        explosion.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(90f, 0f, 0f));
        var fireball = Fireball(explosion.AddComponent<ParticleEmitter>());
        var blast = explosion.AddComponent<Blast>();
        blast.Flash = b.Lamp("Destello", LightKind.Point, new Vector3(0f, 0.25f, 0f), new Color(1f, 0.62f, 0.3f), 0f, 5f, explosion);
        blast.Flash.Enabled = false;
        blast.Embers = b.Lamp("Brasas", LightKind.Point, new Vector3(0f, 0.05f, 0f), new Color(1f, 0.4f, 0.1f), 0f, 1.2f, explosion);
        blast.Embers.Enabled = false;
        blast.EmbersIntensity = 1.4f;
        blast.EmbersSeconds = 40f;
        blast.Debris.Add(Sparks(b.Group("Chispas", Vector3.Zero, 0f, explosion).AddComponent<ParticleEmitter>()));
        var smoke = b.Group("Humo", new Vector3(0f, 0.05f, 0f), 0f, explosion);
        smoke.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(-60f, 0f, 0f));
        blast.Debris.Add(Smoke(smoke.AddComponent<ParticleEmitter>()));
        blast.Debris.Add(Wisp(smoke.AddComponent<ParticleEmitter>()));
        blast.Scorched.Add((caseBox.GetComponent<MeshRenderer>()!, m.Soot));
        blast.Scorched.Add((door.GetComponent<MeshRenderer>()!, m.SmokedGlass));
        blast.Door = hinge.Transform;
        blast.DoorBlown = Angles.ToQuaternion(new Vector3(0f, -118f, 9f));
        fireball.OnPlay.AddDesigner(blast.Detonate, blast);

        PieceBuilder.UsableCollider(oven, new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.37f));
        return oven;
    }

    /// <summary>A burst of fire out of the door that swells, reddens and is gone within half a second.</summary>
    private static ParticleEmitter Fireball(ParticleEmitter e)
    {
        e.Burst = 40;
        e.Duration = 0f;
        e.Lifetime = 0.5f;
        e.LifetimeVariation = 0.6f;
        e.Speed = 1.4f;
        e.SpeedVariation = 0.8f;
        e.Spread = 70f;
        e.Gravity = new Vector3(0, 1.2f, 0);
        e.StartColor = new Color(1f, 0.75f, 0.35f, 0.7f);
        e.EndColor = new Color(0.6f, 0.08f, 0.02f, 0f);
        e.StartSize = 0.1f;
        e.EndSize = 0.32f;
        e.Texture = BlastArt.Glow();
        e.Additive = true;
        return e;
    }

    /// <summary>Sparks thrown out fast that fall, cool from yellow to red and go out.</summary>
    private static ParticleEmitter Sparks(ParticleEmitter e)
    {
        e.Burst = 60;
        e.RateOverTime = 30f;
        e.Duration = 0.5f;
        e.Lifetime = 1f;
        e.LifetimeVariation = 0.7f;
        e.Speed = 3.2f;
        e.SpeedVariation = 0.75f;
        e.Spread = 65f;
        e.Gravity = new Vector3(0, -9.81f, 0);
        e.StartColor = new Color(1f, 0.85f, 0.5f, 1f);
        e.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        e.StartSize = 0.035f;
        e.EndSize = 0.012f;
        e.Texture = BlastArt.Glow();
        e.Additive = true;
        return e;
    }

    /// <summary>Dark smoke that pours out, climbs and spreads under the ceiling for several seconds.</summary>
    private static ParticleEmitter Smoke(ParticleEmitter e)
    {
        e.Burst = 12;
        e.RateOverTime = 5f;
        e.Duration = 9f;
        e.Lifetime = 4.5f;
        e.LifetimeVariation = 0.4f;
        e.Speed = 0.45f;
        e.SpeedVariation = 0.6f;
        e.Spread = 35f;
        e.Gravity = new Vector3(0, 0.1f, 0);
        // Lit warm by the fire as it comes out, grey and thin as it drifts off.
        e.StartColor = new Color(0.22f, 0.16f, 0.12f, 0.5f);
        e.EndColor = new Color(0.05f, 0.05f, 0.05f, 0f);
        e.StartSize = 0.15f;
        e.EndSize = 0.9f;
        e.MaxParticles = 80;
        e.Texture = BlastArt.Puff();
        return e;
    }

    /// <summary>A thin thread of smoke that keeps rising from the wreck for a minute.</summary>
    private static ParticleEmitter Wisp(ParticleEmitter e)
    {
        e.Burst = 0;
        e.RateOverTime = 1.5f;
        e.Duration = 60f;
        e.Lifetime = 5f;
        e.LifetimeVariation = 0.3f;
        e.Speed = 0.2f;
        e.SpeedVariation = 0.5f;
        e.Spread = 12f;
        e.Gravity = new Vector3(0, 0.06f, 0);
        e.StartColor = new Color(0.12f, 0.11f, 0.1f, 0.35f);
        e.EndColor = new Color(0.06f, 0.06f, 0.06f, 0f);
        e.StartSize = 0.08f;
        e.EndSize = 0.5f;
        e.MaxParticles = 16;
        e.Texture = BlastArt.Puff();
        return e;
    }
}
