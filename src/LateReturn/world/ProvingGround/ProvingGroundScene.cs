/*
 * Assembles the room from code: Build sets the fog and ambient light on the engine, makes one set
 * of materials, then runs a helper for each part of the room. Solid, Lamp and Barrier create the
 * repeated kinds of object, and the helpers add whatever is special to a piece. Behaviour comes
 * from components wired here: the door zone drives the hinge, the route walker steers its agent,
 * and the use ray writes to the prompt label. Navigation does not read the scene's objects, so its
 * obstacles repeat the shelf and counter measurements and must be changed with them.
 */
using System.Numerics;
using Platform;

/// <summary>
/// A small lit, foggy room for trying the engine and the window: shelf aisles, a counter with a
/// glowing monitor and a bell to ring, a neon sign with its 3D text, a flickering tube, a spot on
/// the counter with dust in it, a door that opens as the player nears it, someone walking the
/// aisles, and the player with a hint on the interface. It stands in as build index 0 until the
/// store scene exists.
/// </summary>
public static class ProvingGroundScene
{
    public const string Name = "ProvingGround";

    /// <summary>
    /// The inner faces of the walls lie at x -6 and 6 and z -8 and 8. Many positions are plain
    /// numbers that assume this, such as the far wall's pieces and the lamps, so changing a
    /// constant alone does not move them.
    /// </summary>
    private const float HalfWidth = 6f, HalfDepth = 8f, Height = 3.2f;

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        engine.Rendering.FogEnabled = true;
        engine.Rendering.FogColor = new Color(0.03f, 0.035f, 0.05f);
        engine.Rendering.FogDensity = 0.08f;
        engine.Rendering.AmbientLight = new Color(0.04f, 0.04f, 0.06f);

        var materials = new ProvingGroundMaterials();
        BuildRoom(scene, materials);
        BuildShelves(scene, materials);
        BuildCounter(scene, materials);
        BuildDoor(scene, materials);
        BuildLights(scene);
        BuildWalker(scene, materials);
        // The interface is built first, as the argument, because the player's use ray needs its
        // prompt label.
        BuildPlayer(scene, BuildInterface(scene));
        BuildNavigation(engine.Navigation);
    }

    private static void BuildRoom(Scene scene, ProvingGroundMaterials m)
    {
        // The plane gets no collider from Solid, so Ground must follow or there is nothing to
        // stand on. The porch needs the same.
        var floor = Solid(scene, "Floor", Mesh.Plane, m.Floor, Vector3.Zero, new Vector3(HalfWidth * 2, 1, HalfDepth * 2));
        Ground(floor);
        var porch = Solid(scene, "Porch", Mesh.Plane, m.Ceiling, new Vector3(0, 0, HalfDepth + 1.6f), new Vector3(3f, 1, 3f));
        Ground(porch);
        // The barriers' inner faces meet the porch's edges: 1.6 less half of 0.2 gives x 1.5, and
        // the end one stops at z 11.1.
        Barrier(scene, new Vector3(-1.6f, 1f, HalfDepth + 1.6f), new Vector3(0.2f, 2f, 3f));
        Barrier(scene, new Vector3(1.6f, 1f, HalfDepth + 1.6f), new Vector3(0.2f, 2f, 3f));
        Barrier(scene, new Vector3(0f, 1f, HalfDepth + 3.2f), new Vector3(3f, 2f, 0.2f));
        // Walls and ceiling are 0.1 thick and shifted out by half of that, so their inner faces
        // sit exactly on the room's bounds.
        Solid(scene, "Ceiling", Mesh.Box, m.Ceiling, new Vector3(0, Height + 0.05f, 0), new Vector3(HalfWidth * 2, 0.1f, HalfDepth * 2));
        Solid(scene, "WallLeft", Mesh.Box, m.WallSides, new Vector3(-HalfWidth - 0.05f, Height / 2, 0), new Vector3(0.1f, Height, HalfDepth * 2));
        Solid(scene, "WallRight", Mesh.Box, m.WallSides, new Vector3(HalfWidth + 0.05f, Height / 2, 0), new Vector3(0.1f, Height, HalfDepth * 2));
        Solid(scene, "WallBack", Mesh.Box, m.WallEnds, new Vector3(0, Height / 2, -HalfDepth - 0.05f), new Vector3(HalfWidth * 2, Height, 0.1f));
        // The far wall leaves a doorway; the door itself stands in it.
        Solid(scene, "WallFarLeft", Mesh.Box, m.WallEnds, new Vector3(-3.5f, Height / 2, HalfDepth + 0.05f), new Vector3(5f, Height, 0.1f));
        Solid(scene, "WallFarRight", Mesh.Box, m.WallEnds, new Vector3(3.5f, Height / 2, HalfDepth + 0.05f), new Vector3(5f, Height, 0.1f));
        // Centred at 2.6 and 1.2 tall, this piece spans y 2 to 3.2. With the side pieces ending at
        // x -1 and 1, the opening is 2 wide and 2 high.
        Solid(scene, "WallFarTop", Mesh.Box, m.WallEnds, new Vector3(0, 2.6f, HalfDepth + 0.05f), new Vector3(2f, 1.2f, 0.1f));
        Solid(scene, "ExitSign", Mesh.Box, m.ExitSign, new Vector3(0, 2.35f, HalfDepth - 0.02f), new Vector3(0.6f, 0.18f, 0.04f));
        var neon = Solid(scene, "NeonSign", Mesh.Box, m.Neon, new Vector3(-HalfWidth + 0.08f, 2.2f, 2f), new Vector3(0.05f, 0.12f, 2.2f));
        neon.Occludes = false;
        var text = scene.CreateObject("NeonText");
        // The sign's front face is at x -5.895, so text at -5.88 stands just clear of it instead
        // of sharing its plane.
        text.Transform.Position = new Vector3(-HalfWidth + 0.12f, 2.45f, 2f);
        text.Transform.EulerAngles = new Vector3(0, 90, 0);
        var label = text.AddComponent<WorldText>();
        label.Text = "LATE RETURN";
        label.Size = 0.3f;
        label.Color = new Color(1f, 0.25f, 0.35f);
        label.Glow = true;
    }

    private static void BuildShelves(Scene scene, ProvingGroundMaterials m)
    {
        // The fixed seed gives the same shelves on each build. Draws are taken in order, one for
        // an empty slot and three for a filled one, so an extra draw rearranges everything after
        // it.
        var random = new Random(7);
        foreach (var x in new[] { -3.5f, 0.5f })
        {
            for (var row = 0; row < 2; row++)
            {
                var z = -3f + row * 4.5f;
                Solid(scene, "Shelf", Mesh.Box, m.Wood, new Vector3(x, 0.9f, z), new Vector3(0.6f, 1.8f, 3.2f));
                for (var level = 0; level < 3; level++)
                {
                    for (var slot = 0; slot < 10; slot++)
                    {
                        // About one slot in five stays empty, leaving some 96 tapes of the 120
                        // possible.
                        if (random.NextDouble() < 0.2) { continue; }
                        var tape = m.Tapes[random.Next(m.Tapes.Length)];
                        // Ten slots 0.31 apart run from z - 1.4 to z + 1.39, inside the shelf's
                        // half length of 1.6. At x + 0.32 a tape stands 0.05 proud of the shelf's
                        // face, which is at x + 0.3.
                        var position = new Vector3(x + 0.32f, 0.55f + level * 0.5f, z - 1.4f + slot * 0.31f);
                        var body = Solid(scene, "Tape", Mesh.Box, tape, position, new Vector3(0.06f, 0.32f, 0.2f));
                        // Subtracting 0.5 and multiplying by 6 leans each tape between -3 and 3
                        // degrees.
                        body.Transform.Rotate(Vector3.UnitZ, (float)(random.NextDouble() - 0.5) * 6f);
                    }
                }
            }
        }
    }

    private static void BuildCounter(Scene scene, ProvingGroundMaterials m)
    {
        Solid(scene, "Counter", Mesh.Box, m.Wood, new Vector3(3.8f, 0.55f, -4f), new Vector3(1f, 1.1f, 3.5f));
        Solid(scene, "Monitor", Mesh.Box, m.Casing, new Vector3(3.8f, 1.35f, -4.6f), new Vector3(0.5f, 0.45f, 0.45f));
        var glass = Solid(scene, "CounterGlass", Mesh.Box, m.Glass, new Vector3(4.25f, 1.45f, -3.4f), new Vector3(0.02f, 0.7f, 1.6f));
        glass.Occludes = false;
        // The monitor's face is at x 3.55 and the screen reaches 3.52, so it shows in front of the
        // casing, on the side facing the aisles.
        Solid(scene, "MonitorScreen", Mesh.Box, m.Screen, new Vector3(3.53f, 1.37f, -4.6f), new Vector3(0.02f, 0.34f, 0.38f));
        var bell = Solid(scene, "Bell", Mesh.Sphere, m.Brass, new Vector3(3.6f, 1.15f, -3.2f), new Vector3(0.14f, 0.1f, 0.14f));
        // The prop goes on the object that carries the bell's collider, because the use ray looks
        // for a SoundProp on the very object it hits.
        var ring = bell.Owner.AddComponent<SoundProp>();
        ring.Action = "ring the bell";
        ring.Sound = BellSound.Make();
        var dust = scene.CreateObject("Dust");
        dust.Transform.Position = new Vector3(3.6f, 2.6f, -4f);
        var motes = dust.AddComponent<ParticleEmitter>();
        motes.Duration = 0f;
        motes.Burst = 0;
        // While emission runs, 8 motes a second living 5 seconds keep about 40 in the air; the end
        // colour's zero alpha fades each one out before it goes.
        motes.RateOverTime = 8f;
        motes.Lifetime = 5f;
        motes.Speed = 0.08f;
        motes.Spread = 180f;
        motes.Gravity = new Vector3(0f, -0.03f, 0f);
        motes.StartSize = 0.025f;
        motes.EndSize = 0.015f;
        motes.StartColor = new Color(1f, 0.95f, 0.8f, 0.6f);
        motes.EndColor = new Color(1f, 0.95f, 0.8f, 0f);
        motes.PlayOnEnable = true;
        Solid(scene, "Bin", Mesh.Cylinder, m.Casing, new Vector3(4.7f, 0.3f, -1.5f), new Vector3(0.45f, 0.6f, 0.45f));
    }

    private static void BuildDoor(Scene scene, ProvingGroundMaterials m)
    {
        var hinge = scene.CreateObject("DoorHinge");
        // The hinge stands at the leaf's edge and the leaf hangs half its width away, so turning
        // the hinge swings the door instead of spinning it about its middle. Closed, the leaf
        // spans x -0.95 to 0.95, leaving 0.05 on each side of the opening.
        hinge.Transform.Position = new Vector3(-0.95f, 0f, HalfDepth + 0.05f);
        var door = hinge.AddComponent<SwingDoor>();
        var leaf = scene.CreateObject("Door", hinge);
        leaf.Transform.LocalPosition = new Vector3(0.95f, 1f, 0f);
        leaf.Transform.LocalScale = new Vector3(1.9f, 2f, 0.06f);
        leaf.AddComponent<MeshRenderer>().Material = m.Door;
        leaf.AddComponent<BoxCollider>().Moves = true;

        var zone = scene.CreateObject("DoorZone");
        // The trigger covers z 5.6 to 8 and x -1.3 to 1.3, so the door starts to open before the
        // player reaches it.
        zone.Transform.Position = new Vector3(0f, 1f, HalfDepth - 1.2f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.6f, 2f, 2.4f);
        trigger.IsTrigger = true;
        zone.AddComponent<DoorZone>().Door = door;
    }

    private static void BuildWalker(Scene scene, ProvingGroundMaterials m)
    {
        // The agent moves this root, and the body and head follow as children. The route crosses
        // the door's zone, but the walker is given no CharacterController, which is what the zone
        // checks for.
        var walker = scene.CreateObject("Walker");
        walker.Transform.Position = new Vector3(-5f, 0f, -6f);
        var agent = walker.AddComponent<NavigationAgent>();
        agent.Speed = 1.1f;
        agent.StoppingDistance = 0.2f;
        // The first waypoint is the spawn point, so the walker soon moves on to the second. Keep
        // the points inside the navigation area and outside its obstacles.
        walker.AddComponent<RouteWalker>().Waypoints =
            [new(-5f, 0f, -6f), new(-5f, 0f, 6f), new(2.2f, 0f, 6f), new(2.2f, 0f, -6.5f)];
        var body = scene.CreateObject("WalkerBody", walker);
        body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        body.Transform.LocalScale = new Vector3(0.45f, 1.5f, 0.35f);
        body.AddComponent<MeshRenderer>().Material = m.Coat;
        body.GetComponent<MeshRenderer>()!.Mesh = Mesh.Cylinder;
        var head = scene.CreateObject("WalkerHead", walker);
        head.Transform.LocalPosition = new Vector3(0f, 1.68f, 0f);
        head.Transform.LocalScale = new Vector3(0.24f, 0.28f, 0.24f);
        var headRenderer = head.AddComponent<MeshRenderer>();
        headRenderer.Mesh = Mesh.Sphere;
        headRenderer.Material = m.Skin;
    }

    private static TextLabel BuildInterface(Scene scene)
    {
        var canvas = scene.CreateCanvas("Hud");
        var hint = scene.CreateWidget("Hint", canvas.Owner).Place(new Vector2(0f, 1f), new Vector2(40f, -36f), new Vector2(1400f, 50f)).With<TextLabel>();
        hint.Text = "Proving ground: WASD walk, Shift run, mouse look, E use, Esc frees the cursor, F11 fullscreen";
        hint.FontSize = 28f;
        hint.Color = new Color(0.85f, 0.85f, 0.8f, 0.8f);
        hint.Shadow = true;
        // Its text is left unset here, since the use ray rewrites it on each update.
        var prompt = scene.CreateWidget("Prompt", canvas.Owner).Place(new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(600f, 60f)).With<TextLabel>();
        prompt.Alignment = HorizontalAlignment.Center;
        prompt.FontSize = 36f;
        prompt.Shadow = true;
        return prompt;
    }

    private static void BuildNavigation(NavigationWorld navigation)
    {
        // Clearing first keeps areas and obstacles from an earlier build out of this one.
        navigation.Clear();
        navigation.AddArea("Store", new Vector3(-HalfWidth + 0.2f, 0f, -HalfDepth + 0.2f), new Vector3(HalfWidth - 0.2f, 0f, HalfDepth - 0.2f));
        foreach (var x in new[] { -3.5f, 0.5f })
        {
            // These centres match BuildShelves, where rows fall at z -3 and 1.5. The half width of
            // 0.4 exceeds the shelf's 0.3, so the tapes standing out to 0.35 are covered too.
            foreach (var z in new[] { -3f, 1.5f }) { navigation.AddObstacle(new Vector3(x - 0.4f, 0f, z - 1.6f), new Vector3(x + 0.4f, 1.8f, z + 1.6f)); }
        }
        // The counter's own bounds: 3.8 plus or minus 0.5 in x, and -4 plus or minus 1.75 in z.
        navigation.AddObstacle(new Vector3(3.3f, 0f, -5.75f), new Vector3(4.3f, 1.1f, -2.25f));
    }

    private static void BuildLights(Scene scene)
    {
        Lamp(scene, "TubeAisle", LightKind.Point, new Vector3(-1.5f, 2.9f, -2f), new Color(1f, 0.85f, 0.6f), 2.2f, 9f);
        var flicker = Lamp(scene, "TubeFlicker", LightKind.Point, new Vector3(-1.5f, 2.9f, 4f), new Color(0.75f, 0.9f, 1f), 2f, 8f);
        // The flicker reads the lamp's intensity at start as its steady level, so 2 set here drops
        // to 0.16 in the dark moments.
        flicker.Owner.AddComponent<FlickeringLight>();
        Lamp(scene, "ExitGlow", LightKind.Point, new Vector3(0f, 2.3f, 7.5f), new Color(0.2f, 1f, 0.35f), 1f, 4f);
        Lamp(scene, "NeonGlow", LightKind.Point, new Vector3(-5.3f, 2.2f, 2f), new Color(1f, 0.15f, 0.3f), 1.5f, 5f);
        Lamp(scene, "CornerTube", LightKind.Point, new Vector3(4.5f, 2.9f, 3f), new Color(0.6f, 0.7f, 0.9f), 1.2f, 7f);
        Lamp(scene, "MonitorGlow", LightKind.Point, new Vector3(3.2f, 1.4f, -4.6f), new Color(0.3f, 0.9f, 0.6f), 0.8f, 3f);
        var spot = Lamp(scene, "CounterSpot", LightKind.Spot, new Vector3(3.5f, 3.1f, -4f), new Color(1f, 0.9f, 0.75f), 3f, 6f);
        spot.SpotAngle = 55f;
        spot.Transform.LookAt(new Vector3(3.6f, 0f, -4f));
    }

    private static void BuildPlayer(Scene scene, TextLabel prompt)
    {
        var player = scene.CreateObject("Player");
        player.Transform.Position = new Vector3(-1.5f, 0.05f, -6.5f);
        player.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        var body = player.AddComponent<CharacterController>();
        body.Height = 1.8f;
        body.Radius = 0.3f;
        // Half the height, so the capsule runs from 0 to 1.8 and the player's position is at the
        // feet.
        body.Center = new Vector3(0f, 0.9f, 0f);
        // The camera is a child so that the walker can turn the whole player for yaw and tilt only
        // the eyes for pitch.
        var eyes = scene.CreateObject("PlayerCamera", player);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var camera = eyes.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.Background = new Color(0.01f, 0.01f, 0.015f);
        eyes.AddComponent<AudioListener>();
        player.AddComponent<FirstPersonWalker>().View = camera;
        var reach = player.AddComponent<UseRay>();
        reach.View = camera;
        reach.Prompt = prompt;
    }

    private static Light Lamp(Scene scene, string name, LightKind kind, Vector3 position, Color color, float intensity, float range)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var light = obj.AddComponent<Light>();
        light.Kind = kind;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>
    /// Position is the centre, not the base: the counter is 1.1 tall and placed at y 0.55 to rest
    /// on the floor. Spheres and cylinders get a box collider as well.
    /// </summary>
    private static MeshRenderer Solid(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        if (mesh != Mesh.Plane) { obj.AddComponent<BoxCollider>(); }
        return renderer;
    }

    /// <summary>A floor plane's collider: a thin slab just under its surface.</summary>
    private static void Ground(MeshRenderer plane)
    {
        // The slab's top is at -0.05 + 0.05 = 0, level with the plane. Size is in the plane's
        // local units, so its scale stretches the slab over the whole floor.
        var slab = plane.Owner.AddComponent<BoxCollider>();
        slab.Size = new Vector3(1f, 0.1f, 1f);
        slab.Center = new Vector3(0f, -0.05f, 0f);
    }

    /// <summary>An unseen wall that keeps the player on the porch.</summary>
    private static void Barrier(Scene scene, Vector3 position, Vector3 size)
    {
        var obj = scene.CreateObject("Barrier");
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
