using System.Numerics;
using LateReturn.Building.Bodies;
using LateReturn.Conversations;
using LateReturn.Customers;
using LateReturn.Endings;
using LateReturn.Store;
using Platform;
using Varlo;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Drivers.Tour;

/// <summary>
/// The store-page tour: the main menu, the store from the door, a customer at the counter and
/// the conversation with her, a thief running for the door, the lot outside and seen from the
/// door while the car's alarm flashes, the back room, the basement and the knife room, the killer
/// coming out of the dark down there; then each ending as it plays (caught, the car in both branches and
/// unemployed, the heroic morning) and the credits.
/// </summary>
public static class StoreTour
{
    private static readonly Vector3 CounterEye = PosicionMoverJugador + new Vector3(0, 0.62f, 0);

    /// <summary>Come down the stairs and a few steps into the basement.</summary>
    private static readonly Vector3 Basement = new(15.4f, BasementFloorY + 1.62f, 1.4f);

    public static IReadOnlyList<TourStop> Stops()
    {
        var morning = false;
        return
        [
            new("menu", _ => { }, 2.5f),
            new("store-from-the-door", stage =>
            {
                stage.Find<Menu>().Jugar();
                stage.View(new Vector3(12f, 1.65f, FrontZ - 0.8f), new Vector3(8.5f, 1.1f, 12f));
            }, 2f) { Subject = stage => Named(stage, "Cajero") },
            new("customer-at-the-counter", stage =>
            {
                var customer = Customer(stage, nameof(CastLooks.ClienteN3));
                stage.Stand(customer, new Vector3(9.4f, 0f, CounterFrontZ + 0.75f), 180f, CharacterAnimations.CustomerIdle);
                customer.VHS.SetActive(true);
                stage.View(CounterEye, new Vector3(9.45f, 1.45f, CounterFrontZ + 0.75f), 45f);
            }, 2f) { Subject = stage => Customer(stage, nameof(CastLooks.ClienteN3)).Root },
            new("conversation", stage =>
            {
                var graph = new StoreConversations(stage.Engine).Get(StoreConversations.ForCustomer(nameof(CastLooks.ClienteN3)))
                    ?? throw new InvalidOperationException("the customer's conversation is missing");
                (DialogueManager.Instance ?? throw new InvalidOperationException("no conversation runner")).StartDialogue(graph);
            }, 3f),
            new("thief-running", stage =>
            {
                DialogueManager.Instance?.ForceEndDialog();
                Customer(stage, nameof(CastLooks.ClienteN3)).Root.SetActive(false);
                var thief = Customer(stage, nameof(CastLooks.ClienteL1));
                thief.VHS.SetActive(true);
                stage.Stand(thief, new Vector3(6.2f, 0f, 13.2f), 35f, CharacterAnimations.CustomerRun);
                stage.View(CounterEye, new Vector3(9f, 1.1f, 17f), 62f);
            }, 0.9f)
            {
                During = (stage, seconds) => TourStage.Walk(Customer(stage, nameof(CastLooks.ClienteL1)), 3f, seconds),
                Subject = stage => Customer(stage, nameof(CastLooks.ClienteL1)).Root,
            },
            new("parking-lot", stage =>
            {
                Customer(stage, nameof(CastLooks.ClienteL1)).Root.SetActive(false);
                stage.View(new Vector3(18.5f, 1.7f, FrontZ + 9.5f), new Vector3(9f, 1.2f, FrontZ + 1f));
            }, 1.5f) { Subject = stage => Named(stage, "Estacionamiento") },
            new("lot-from-the-door", stage =>
            {
                // Out of the door when the alarm goes: the lot, its fence and the flashing car must read.
                stage.Find<Auto>().PrenderAlarma();
                stage.View(new Vector3(EntranceLeftX + EntranceWidth / 2, 1.65f, FrontZ + 0.9f), new Vector3(6f, 0.6f, 31f), 70f);
            }, StoreAnimations.AlarmFlashSeconds * 4.5f) { Subject = stage => Named(stage, "Auto") },
            new("back-room", stage =>
            {
                stage.Find<Auto>().ApagarAlarma();
                stage.View(new Vector3(7.2f, 1.62f, 5.5f), new Vector3(5.3f, 0.7f, 0.4f));
            }, 1.5f) { Subject = stage => Named(stage, "Sillon") },
            new("television-news", stage => Television(stage, TvPicture.News), 1.5f) { Subject = stage => Named(stage, "Television") },
            new("television-tape", stage => Television(stage, TvPicture.Tape), 1.5f) { Subject = stage => Named(stage, "Television") },
            new("basement", stage => stage.View(Basement, CornerLight(stage) + new Vector3(0f, 0.6f, 0f)), 2f),
            new("knife-room", stage => stage.View(new Vector3(3.9f, BasementFloorY + 1.62f, -1.9f), new Vector3(0.6f, BasementFloorY + 0.8f, -5.2f), 70f), 1.5f)
            {
                Subject = stage => Named(stage, "MesaCuchillo"),
            },
            new("killer-at-a-distance", stage =>
            {
                // By the cold light low in its corner, waiting, its head cocked, just past the far
                // bulb: the bulb lights the mask from the front and the corner's light rims the coat.
                var killer = stage.Layout.Reparto.Killer;
                var spot = FarBulb(stage) with { Y = BasementFloorY, Z = FarBulb(stage).Z - 0.55f };
                stage.Stand(killer, spot, Angles.YawOf(Basement - spot), CharacterAnimations.KillerIdle);
                stage.View(Basement, spot + new Vector3(0f, 1.2f, 0f), 50f);
            }, 2.5f) { Subject = stage => stage.Layout.Reparto.Killer.Root },
            new("ending-caught", stage => Ending(stage, AttackEndingScene.BuildIndex), 8f) { Subject = stage => Named(stage, AttackEndingScene.Policia) },
            new("ending-car", stage => CarEnding(stage, final3: false, forgave: false), 9f) { Subject = stage => Named(stage, "Building") },
            new("ending-car-alone", stage => CarEnding(stage, final3: true, forgave: false), 9f) { Subject = stage => Named(stage, "Auto") },
            new("ending-unemployed", stage => CarEnding(stage, final3: true, forgave: true), 9f) { Subject = stage => Named(stage, "Building") },
            new("ending-heroic", stage => Ending(stage, StoreScene.BuildIndex), 6.5f)
            {
                // Back in the store, the morning comes over it as it does after the kill.
                During = (stage, _) =>
                {
                    if (morning || stage.Engine.Scenes.Active?.Name != StoreScene.Name) { return; }
                    morning = true;
                    stage.Find<Menu>().Jugar();
                    stage.Find<FinalesSecretos>().ArrancarAnimFinalHeroico();
                },
            },
            new("credits", stage => Ending(stage, CreditsScene.BuildIndex), 3f),
        ];
    }

    /// <summary>Goes to a scene as the game does, and lets its own cameras frame it.</summary>
    private static void Ending(TourStage stage, int buildIndex)
    {
        DialogueManager.Instance?.ForceEndDialog();
        stage.ReleaseView();
        stage.Engine.Scenes.Load(buildIndex);
    }

    /// <summary>The car ending with the answer and the thief decision it reads from the holder that outlives scenes.</summary>
    private static void CarEnding(TourStage stage, bool final3, bool forgave)
    {
        var holder = SingletonFinal2y3.instance ?? throw new InvalidOperationException("the ending holder is missing");
        (holder.Final3, holder.perdonar_ladron) = (final3, forgave);
        Ending(stage, CarEndingScene.BuildIndex);
    }

    /// <summary>The basement's light that stands lowest, in the killer's corner: what it stands out against.</summary>
    /// <summary>The television from just behind the armchair, showing a picture.</summary>
    private static void Television(TourStage stage, TvPicture picture)
    {
        stage.Layout.CuartoTrasero.PantallaTV.Show(picture);
        stage.View(new Vector3(5.5f, 1.3f, 2.1f), new Vector3(5.5f, 0.94f, 0.6f), 40f);
    }

    private static Vector3 CornerLight(TourStage stage) => stage.Layout.PisoAbajo.Bombillas.MinBy(l => l.Transform.Position.Y)!.Transform.Position;

    /// <summary>The basement's ceiling bulb nearest that corner.</summary>
    private static Vector3 FarBulb(TourStage stage)
    {
        var corner = CornerLight(stage);
        return stage.Layout.PisoAbajo.Bombillas.Select(l => l.Transform.Position).Where(p => p.Y > corner.Y + 1f).MinBy(p => Vector3.DistanceSquared(p, corner));
    }

    /// <summary>An object of the scene on screen, by name.</summary>
    private static SceneObject? Named(TourStage stage, string name) => stage.Engine.Scenes.Active?.FindObject(name);

    private static CharacterBody Customer(TourStage stage, string name) =>
        stage.Layout.Reparto.Customers.FirstOrDefault(c => c.Root.Name == name) ?? throw new InvalidOperationException($"no customer {name}");
}
