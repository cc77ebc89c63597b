using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Tests.Kit;

/// <summary>A headless engine at 1280x720 with one open scene, built by the test.</summary>
internal sealed class KitFixture
{
    public const float Frame = 1f / 60f;

    public KitFixture(Action<Scene> build, Vector2? screen = null)
    {
        Engine = new Engine();
        GameActions.Declare(Engine);
        Engine.Input.ScreenSize = screen ?? new Vector2(1280, 720);
        Scene = Engine.Scenes.Open("kit", build);
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public void RunFor(float seconds) => Engine.RunFor(seconds, Frame);

    /// <summary>An object with an animator playing a controller, and a recorder of the callbacks it makes.</summary>
    public static (Animator Animator, CallRecorder Calls) Animated(Scene scene, string name, Func<SceneObject, AnimationController> controller)
    {
        var obj = scene.CreateObject(name);
        var calls = obj.AddComponent<CallRecorder>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller(obj);
        return (animator, calls);
    }
}
