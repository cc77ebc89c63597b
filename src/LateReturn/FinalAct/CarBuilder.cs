using System.Numerics;
using LateReturn.Building;
using LateReturn.Store;
using Platform;

namespace LateReturn.FinalAct;

/// <summary>
/// The clerk's car: a body, a cabin, wheels, and the alarm lights. The lights' material starts
/// dark and their group hidden; the alarm animation flips both through the car's own code.
/// </summary>
public static class CarBuilder
{
    public static CarLayout Build(PieceBuilder b, StoreMaterials m, Vector3 position, float yaw, SceneObject parent)
    {
        var car = b.Group("Auto", position, yaw, parent);
        b.Block("Carroceria", m.CarPaint, new Vector3(0, 0.3f, 0), new Vector3(1.8f, 0.65f, 4.3f), car, Layers.Interactable);
        b.Block("Cabina", m.CarPaint, new Vector3(0, 0.95f, -0.3f), new Vector3(1.6f, 0.55f, 2.1f), car, Layers.Interactable);
        b.Box("Parabrisas", m.Glass, new Vector3(0, 1.22f, 0.77f), new Vector3(1.5f, 0.5f, 0.03f), car, Layers.Interactable);
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
        {
            var wheel = b.Cylinder("Rueda", m.Tyre, new Vector3(x, 0.33f, z), 0.66f, 0.22f, car, Layers.Interactable);
            wheel.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(0, 0, 90));
        }
        var lightsMaterial = m.CarLights;
        var lights = b.Group("luces_auto", Vector3.Zero, 0f, car);
        var alarmLights = new List<Light>();
        foreach (var (x, z) in new[] { (-0.7f, 2.16f), (0.7f, 2.16f) })
        {
            b.Box("Faro", lightsMaterial, new Vector3(x, 0.7f, z), new Vector3(0.3f, 0.14f, 0.04f), car, Layers.Interactable);
            alarmLights.Add(b.Lamp("LuzAlarma", LightKind.Point, new Vector3(x, 0.8f, z + 0.5f), new Color(1f, 0.65f, 0.15f), 2f, 7f, lights));
        }
        lights.SetActive(false);
        PieceBuilder.UsableCollider(car, new Vector3(0, 0.62f, 0), new Vector3(1.8f, 1.24f, 4.35f));
        var animator = car.AddComponent<Animator>();
        animator.Controller = StoreAnimations.Car();
        return new CarLayout(car, animator, lightsMaterial, lights, alarmLights);
    }
}
