using System.Numerics;
using LateReturn.Building;
using LateReturn.Store;
using Platform;

namespace LateReturn.FinalAct;

/// <summary>
/// The clerk's car: the car body in its paint, and the alarm lights. The lights' material starts
/// dark and their group hidden; the alarm animation flips both through the car's own code.
/// </summary>
public static class CarBuilder
{
    public static CarLayout Build(PieceBuilder b, StoreMaterials m, Vector3 position, float yaw, SceneObject parent)
    {
        var car = b.Group("Auto", position, yaw, parent);
        CarBody.Build(b, car, m.CarPaint, m.CarCabin, m.Tyre, Layers.Interactable);
        var lightsMaterial = m.CarLights;
        var lights = b.Group("luces_auto", Vector3.Zero, 0f, car);
        var alarmLights = new List<Light>();
        foreach (var lamp in CarBody.Headlamps(b, car, lightsMaterial, Layers.Interactable))
        {
            alarmLights.Add(b.Lamp("LuzAlarma", LightKind.Point, lamp + new Vector3(0f, 0.12f, 0.5f), new Color(1f, 0.65f, 0.15f), 2f, 7f, lights));
        }
        lights.SetActive(false);
        PieceBuilder.UsableCollider(car, new Vector3(0, 0.62f, 0), new Vector3(1.8f, 1.24f, 4.35f));
        var animator = car.AddComponent<Animator>();
        animator.Controller = StoreAnimations.Car();
        return new CarLayout(car, animator, lightsMaterial, lights, alarmLights);
    }
}
