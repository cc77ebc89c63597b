using System.Numerics;
using LateReturn.Building.Bodies;
using LateReturn.Store;
using Platform;

namespace LateReturn.Drivers.Tour;

/// <summary>
/// What the tour's stops act on: the engine, the store as built (caught when it is wired) and a
/// camera of the tour's own, which takes over from the player's wherever a stop frames a view.
/// </summary>
public sealed class TourStage(Engine engine)
{
    private Camera? camera;

    public Engine Engine { get; } = engine;

    /// <summary>The store of the current run, once built.</summary>
    public StoreLayout? Store { get; set; }

    public StoreLayout Layout => Store ?? throw new InvalidOperationException("The tour needs the store built first.");

    /// <summary>Looks from an eye at a point, through the tour's camera; every other camera of the scene onto the window stands down.</summary>
    public void View(Vector3 eye, Vector3 at, float fieldOfView = 60f)
    {
        var scene = Engine.Scenes.Active ?? throw new InvalidOperationException("No scene is open.");
        if (camera is not { IsAlive: true } || camera.Owner.Scene != scene)
        {
            var others = new List<Camera>();
            scene.FindComponents(others, includeInactive: true);
            // Those drawing a screen's picture keep drawing it.
            others.RemoveAll(static c => c.Target is not null);
            foreach (var other in others) { other.Enabled = false; }
            camera = scene.CreateObject("CamaraTour").AddComponent<Camera>();
            // As far as the scene's own cameras see, so the tour shows what a player would.
            if (others.Count > 0) { camera.Far = others.Min(c => c.Far); }
        }
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(at);
    }

    /// <summary>Gives the view back to the scene's own cameras (an ending's staging).</summary>
    public void ReleaseView()
    {
        camera?.Owner.Destroy();
        camera = null;
    }

    /// <summary>The first component of a kind in the open scene.</summary>
    public T Find<T>() where T : Component
    {
        var found = new List<T>();
        Engine.Scenes.Active?.FindComponents(found, includeInactive: true);
        return found.FirstOrDefault() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }

    /// <summary>A person of the store standing at a point facing a way, in an animation state, off the navigation so the tour moves it.</summary>
    public CharacterBody Stand(CharacterBody person, Vector3 at, float yaw, string state)
    {
        person.Root.SetActive(true);
        if (person.Root.GetComponent<NavigationAgent>() is { } agent) { agent.Enabled = false; }
        person.Root.Transform.Position = at;
        person.Root.Transform.Rotation = Angles.Yaw(yaw);
        person.Animator.Play(state);
        return person;
    }

    /// <summary>Moves a person along the way it faces at a speed for a frame.</summary>
    public static void Walk(CharacterBody person, float speed, float seconds) =>
        person.Root.Transform.Position += person.Root.Transform.Forward * speed * seconds;
}
