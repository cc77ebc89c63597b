using System.Numerics;
using LateReturn.Controls;
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>How the driver uses a thing: it walks up to it, looks at it and presses interact.</summary>
public sealed class Reacher(Engine engine, Steering steering, PlayerView view, PlayerHands hands)
{
    /// <summary>Close enough that the interaction ray can reach over a counter.</summary>
    public const float UseDistance = 1.3f;
    private const float ApproachDistance = 2.2f;
    private const float UseEvery = 0.25f;
    private double lastUse = double.NegativeInfinity;

    /// <summary>
    /// Goes up to a thing, looks at it and uses it once the aim rests on it; edges closer while the
    /// aim falls short; with <paramref name="run"/> it runs the way there. True on the frame it is used.
    /// </summary>
    public bool Reach(SceneObject thing, Vector3 point, bool run = false)
    {
        if (PlayerView.Flat(view.Position, point) > ApproachDistance)
        {
            steering.WalkTo(point, ApproachDistance - 0.1f, run);
            return false;
        }
        var faced = steering.Face(point, 3f);
        if (Aimed(thing))
        {
            steering.Stop();
            return Use();
        }
        steering.Creep(faced);
        return false;
    }

    /// <summary>The aim rests on the thing and the interact button lights up for it, as the player sees it.</summary>
    private static bool Aimed(SceneObject thing)
    {
        var run = IRunView.Current;
        var aimed = run?.Ray?.HitObject;
        var lit = run?.Controls?.buttonInteract is { AcceptsPresses: true };
        return lit && aimed is not null && (aimed == thing || aimed.Transform.Parent?.Owner == thing || thing.Transform.Parent?.Owner == aimed);
    }

    private bool Use()
    {
        if (engine.Time.Time - lastUse < UseEvery) { return false; }
        lastUse = engine.Time.Time;
        hands.Tap(GameActions.Interact);
        return true;
    }
}
