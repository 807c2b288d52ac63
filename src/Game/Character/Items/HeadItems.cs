/*
 * Builds the shop's wearable head models in code from spheres, boxes, frustums and tori. The
 * catalogue pairs each name with its build function, so nothing is built until that function is
 * called, and each call returns a fresh ShapeBuilder the caller may extend. Pieces are placed by
 * Pose, which takes a position, an optional tilt in degrees and an optional scale; paired pieces
 * come from a loop over side -1 and 1. Neighbouring pieces overlap by a few thousandths to avoid
 * gaps, so moving one usually means moving its partner.
 */
using Engine.Rendering;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Character.Items;

/// <summary>
/// The head items of the shop. Each is modelled around a head of radius 0.15 centred on the origin, face toward
/// +z, crown toward +y, so it sits right when parented to a head point with no offset.
/// </summary>
public static class HeadItems
{
    /// <summary>
    /// The palette is shared, so changing a colour here repaints every item that uses it.
    /// </summary>
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _trim = Color.Hex("#F4F6FF");
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _lavender = Color.Hex("#B79CED");
    private static readonly Color _pink = Color.Hex("#FFB3C1");
    private static readonly Color _leather = Color.Hex("#9A6B3F");
    private static readonly Color _leatherDark = Color.Hex("#6E4A2A");
    private static readonly Color _cloud = Color.Hex("#DDE1EE");
    private static readonly Color _leaf = Color.Hex("#2E9E6A");
    private static readonly Color _haloRim = Color.Hex("#FFF6C8");
    /// <summary>
    /// Used only for the plain head under the halo's icon, never on a worn item.
    /// </summary>
    private static readonly Color _iconHead = Color.Hex("#7A81AE");

    /// <summary>Every head item by resource name, in catalogue order.</summary>
    public static readonly (string Name, Func<ShapeBuilder> Build)[] All =
    [
        ("Cap", Cap),
        ("TopHat", TopHat),
        ("Crown", Crown),
        ("PartyCone", PartyCone),
        ("BunnyEars", BunnyEars),
        ("DominoMask", DominoMask),
        ("Sunglasses", Sunglasses),
        ("Halo", Halo),
        ("Headphones", Headphones),
        ("Horns", Horns),
        ("Beanie", Beanie),
        ("CowboyHat", CowboyHat),
        ("ChefHat", ChefHat),
        ("PropellerCap", PropellerCap),
        ("HardHat", HardHat),
        ("SkiGoggles", SkiGoggles),
        ("Antennae", Antennae),
        ("FlowerWreath", FlowerWreath),
    ];

    /// <summary>
    /// The dome's radius of 0.158 just clears the 0.15 head. Its top lies at 0.04 + 0.13 = 0.17,
    /// where the button is centred, so half the button shows.
    /// </summary>
    public static ShapeBuilder Cap() => new ShapeBuilder()
        .Sphere(Pose(new Vector3(0, 0.04f, 0)), new Vector3(0.158f, 0.13f, 0.158f), 8, 3, _sky, upperOnly: true)
        .Box(Pose(new Vector3(0, 0.05f, 0.19f), new Vector3(-8, 0, 0)), new Vector3(0.2f, 0.014f, 0.12f), _indigo)
        .Sphere(Pose(new Vector3(0, 0.17f, 0)), new Vector3(0.02f), 4, 3, _indigo);

    /// <summary>
    /// The brim spans heights 0.1 to 0.114 and the tube starts at 0.11, inside it. The ribbon's
    /// radii are about 0.004 to 0.006 larger than the tube's at that height, which keeps the two
    /// surfaces from flickering through each other.
    /// </summary>
    public static ShapeBuilder TopHat() => new ShapeBuilder()
        .Frustum(Pose(new Vector3(0, 0.1f, 0)), 0.24f, 0.24f, 0.014f, 10, _ink)
        .Frustum(Pose(new Vector3(0, 0.11f, 0)), 0.125f, 0.13f, 0.24f, 10, _ink)
        .Frustum(Pose(new Vector3(0, 0.115f, 0)), 0.129f, 0.132f, 0.045f, 10, _coral, caps: false);

    public static ShapeBuilder Crown()
    {
        var s = new ShapeBuilder().Frustum(Pose(new Vector3(0, 0.1f, 0)), 0.13f, 0.14f, 0.06f, 10, _gold);
        for (int i = 0; i < 5; i++)
        {
            // The quarter turn puts the first point at +z, over the face; the others follow every
            // 72 degrees.
            float a = MathF.Tau * i / 5f + MathF.PI / 2f;
            // The points start at 0.155, just under the band's top edge at 0.16, so their open
            // bases are sunk into it.
            var rim = new Vector3(MathF.Cos(a) * 0.125f, 0.155f, MathF.Sin(a) * 0.125f);
            s.Frustum(Pose(rim), 0.035f, 0f, 0.08f, 4, _gold, caps: false);
            // The bead centre is 0.09 above the base of a point 0.08 tall, and its radius of 0.016
            // swallows the tip. With five points the alternation does not close: the last and the
            // first are both coral.
            s.Sphere(Pose(rim + new Vector3(0, 0.09f, 0)), new Vector3(0.016f), 4, 3, i % 2 == 0 ? _coral : _mint);
        }

        return s.Box(Pose(new Vector3(0, 0.13f, 0.14f)), new Vector3(0.04f, 0.03f, 0.012f), _sky);
    }

    public static ShapeBuilder PartyCone()
    {
        var tilt = new Vector3(0, 0, 10);
        return new ShapeBuilder()
            .Frustum(Pose(new Vector3(0, 0.11f, 0), tilt), 0.095f, 0f, 0.28f, 8, _mint)
            .Frustum(Pose(new Vector3(0, 0.175f, 0), tilt), 0.072f, 0.058f, 0.035f, 8, _gold, caps: false)
            .Sphere(Pose(new Vector3(-0.049f, 0.39f, 0)), new Vector3(0.035f), 5, 3, _coral);
    }

    /// <summary>
    /// The half ring is turned upright to run from side to side over the crown. Its tube reaches in
    /// to 0.143, slightly inside the head, so no gap shows.
    /// </summary>
    public static ShapeBuilder BunnyEars()
    {
        var s = new ShapeBuilder().Torus(Pose(new Vector3(0, 0, 0), new Vector3(-90, 0, 0)), 0.155f, 0.012f, 6, 3, _lavender, 180f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The negative sign leans each ear outward on its own side.
            var tilt = new Vector3(0, 0, -side * 12);
            s.Sphere(Pose(new Vector3(side * 0.065f, 0.26f, 0), tilt), new Vector3(0.04f, 0.13f, 0.018f), 6, 4, _trim);
            // The pink lining sits 0.012 forward: its front at 0.022 passes the ear's 0.018, while
            // its back stays buried, so it shows only from the front.
            s.Sphere(Pose(new Vector3(side * 0.064f, 0.255f, 0.012f), tilt), new Vector3(0.022f, 0.1f, 0.01f), 5, 3, _pink);
        }

        return s;
    }

    /// <summary>
    /// The eye patches reach z 0.173, while the mask's surface behind them is near 0.166, so they
    /// stand just proud of it. The side pieces mirror each other in both position and tilt.
    /// </summary>
    public static ShapeBuilder DominoMask() => new ShapeBuilder()
        .Sphere(Pose(new Vector3(0, 0.03f, 0.1f)), new Vector3(0.17f, 0.05f, 0.07f), 10, 3, _coral)
        .Sphere(Pose(new Vector3(-0.055f, 0.035f, 0.165f)), new Vector3(0.03f, 0.022f, 0.008f), 6, 3, _ink)
        .Sphere(Pose(new Vector3(0.055f, 0.035f, 0.165f)), new Vector3(0.03f, 0.022f, 0.008f), 6, 3, _ink)
        .Box(Pose(new Vector3(0.175f, 0.05f, 0.02f), new Vector3(0, 0, -20)), new Vector3(0.05f, 0.012f, 0.03f), _gold)
        .Box(Pose(new Vector3(-0.175f, 0.05f, 0.02f), new Vector3(0, 0, 20)), new Vector3(0.05f, 0.012f, 0.03f), _gold);

    public static ShapeBuilder Sunglasses()
    {
        // Lays the short cylinders on their sides, so their round ends face forward as lenses.
        var facing = new Vector3(-90, 0, 0);
        return new ShapeBuilder()
            .Frustum(Pose(new Vector3(-0.06f, 0.03f, 0.158f), facing), 0.045f, 0.045f, 0.012f, 8, _ink)
            .Frustum(Pose(new Vector3(0.06f, 0.03f, 0.158f), facing), 0.045f, 0.045f, 0.012f, 8, _ink)
            .Box(Pose(new Vector3(0, 0.045f, 0.158f)), new Vector3(0.05f, 0.012f, 0.012f), _gold)
            .Box(Pose(new Vector3(-0.15f, 0.04f, 0.08f)), new Vector3(0.01f, 0.012f, 0.16f), _gold)
            .Box(Pose(new Vector3(0.15f, 0.04f, 0.08f)), new Vector3(0.01f, 0.012f, 0.16f), _gold);
    }

    /// <summary>Where the halo floats: a hand's breadth above the crown, its front dipped so a view from above or the front sees through it.</summary>
    public static readonly Vector3 HaloCentre = new(0, 0.25f, 0);

    /// <summary>
    /// Shared by the ring and its rim so they stay parallel. At radius 0.12 a tilt of 14 degrees
    /// lowers the front by about 0.029, from 0.25 to roughly 0.221.
    /// </summary>
    private static readonly Vector3 _haloTilt = new(14, 0, 0);

    /// <summary>
    /// A thin gold ring with a bright rim along its top. Thick and seen edge-on it read as a loaf, so the tube is slim
    /// and the ring dips toward the viewer.
    /// </summary>
    public static ShapeBuilder Halo() => new ShapeBuilder()
        .Torus(Pose(HaloCentre, _haloTilt), 0.12f, 0.013f, 14, 4, _gold)
        .Torus(Pose(HaloCentre + new Vector3(0, 0.012f, 0), _haloTilt), 0.12f, 0.005f, 14, 3, _haloRim);

    /// <summary>The halo's icon: the ring over the crown of a plain head, so at icon size it reads as worn above one.</summary>
    public static ShapeBuilder HaloIcon() => Halo()
        .Sphere(Pose(Vector3.Zero), new Vector3(0.15f), 10, 3, _iconHead, upperOnly: true);

    /// <summary>The shape an item's shop icon is painted from: its model, unless the model alone reads poorly at icon size.</summary>
    public static ShapeBuilder IconShape(string name, Func<ShapeBuilder> build) => name == "Halo" ? HaloIcon() : build();

    public static ShapeBuilder Headphones()
    {
        var s = new ShapeBuilder().Torus(Pose(new Vector3(0, 0.02f, 0), new Vector3(-90, 0, 0)), 0.17f, 0.018f, 8, 4, _indigo, 180f);
        foreach (float side in new[] { -1f, 1f })
        {
            // A quarter turn about z points each cup's axis through the ears; the sign mirrors the
            // pair.
            var facing = new Vector3(0, 0, side * 90);
            s.Frustum(Pose(new Vector3(side * 0.14f, 0.0f, 0), facing), 0.065f, 0.06f, 0.045f, 8, _coral);
        }

        return s;
    }

    public static ShapeBuilder Horns()
    {
        var s = new ShapeBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            // Two pieces per horn, the tip bent further out, so each reads as curved.
            var root = new Vector3(side * 0.075f, 0.115f, 0.03f);
            // Leans the horn back by 10 degrees and outward by 22; the same angles must feed the
            // bend below, or the tip would leave its root.
            var baseTilt = new Vector3(-10, 0, -side * 22);
            s.Frustum(Pose(root, baseTilt), 0.036f, 0.024f, 0.075f, 8, _coral, caps: false);
            // Finds where the tilted lower piece ends. Using 0.072 of its 0.075 length starts the
            // tip slightly inside it, which hides the joint.
            var bend = Vector3.Transform(new Vector3(0, 0.072f, 0), Engine.Mathematics.Euler.FromEulerDegrees(baseTilt));
            s.Frustum(Pose(root + bend, new Vector3(-20, 0, -side * 50)), 0.025f, 0f, 0.075f, 8, _coral, caps: false);
        }

        return s;
    }

    /// <summary>
    /// The cuff spans heights 0.035 to 0.085 and so covers the dome's open edge at 0.07. The dome
    /// peaks at 0.21, and the pompom reaches down to 0.177, well seated in it.
    /// </summary>
    public static ShapeBuilder Beanie() => new ShapeBuilder()
        .Sphere(Pose(new Vector3(0, 0.07f, 0)), new Vector3(0.158f, 0.14f, 0.158f), 9, 3, _coral, upperOnly: true)
        .Frustum(Pose(new Vector3(0, 0.035f, 0)), 0.165f, 0.163f, 0.05f, 9, _trim, caps: false)
        .Sphere(Pose(new Vector3(0, 0.225f, 0)), new Vector3(0.048f), 6, 4, _trim);

    /// <summary>
    /// Scaling z by 0.82 makes the round brim oval: 0.29 to each side but about 0.238 to front and
    /// back. The crease on top is centred at 0.245, exactly the crown's upper end, so half its
    /// thickness shows.
    /// </summary>
    public static ShapeBuilder CowboyHat() => new ShapeBuilder()
        .Frustum(Pose(new Vector3(0, 0.085f, 0), null, new Vector3(1f, 1f, 0.82f)), 0.29f, 0.27f, 0.016f, 12, _leather)
        .Frustum(Pose(new Vector3(0, 0.095f, 0)), 0.125f, 0.1f, 0.15f, 10, _leather)
        .Frustum(Pose(new Vector3(0, 0.1f, 0)), 0.128f, 0.124f, 0.03f, 10, _leatherDark, caps: false)
        .Box(Pose(new Vector3(0, 0.245f, 0)), new Vector3(0.03f, 0.012f, 0.15f), _leatherDark);

    public static ShapeBuilder ChefHat()
    {
        var s = new ShapeBuilder()
            .Frustum(Pose(new Vector3(0, 0.06f, 0)), 0.152f, 0.158f, 0.08f, 10, _cloud, caps: false)
            .Sphere(Pose(new Vector3(0, 0.2f, 0)), new Vector3(0.17f, 0.1f, 0.17f), 10, 4, _trim);
        for (int i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the four puffs on the diagonals. Each peaks at 0.31,
            // about 0.025 above the main puff's surface there, so they read as separate lumps.
            float a = MathF.Tau * i / 4f + MathF.PI / 4f;
            s.Sphere(Pose(new Vector3(MathF.Cos(a) * 0.09f, 0.25f, MathF.Sin(a) * 0.09f)), new Vector3(0.075f, 0.06f, 0.075f), 6, 3, _trim);
        }

        return s;
    }

    /// <summary>
    /// Each blade box spans both sides of the shaft, so two boxes turned 90 degrees apart, at 20
    /// and 110, look like four blades. The shaft ends at 0.22, just under them, and the coral ball
    /// hides the crossing.
    /// </summary>
    public static ShapeBuilder PropellerCap() => new ShapeBuilder()
        .Sphere(Pose(new Vector3(0, 0.04f, 0)), new Vector3(0.158f, 0.13f, 0.158f), 8, 3, _gold, upperOnly: true)
        .Box(Pose(new Vector3(0, 0.05f, 0.18f), new Vector3(-8, 0, 0)), new Vector3(0.16f, 0.014f, 0.09f), _coral)
        .Frustum(Pose(new Vector3(0, 0.16f, 0)), 0.01f, 0.01f, 0.06f, 5, _ink, caps: false)
        .Box(Pose(new Vector3(0, 0.222f, 0), new Vector3(0, 20, 8)), new Vector3(0.24f, 0.008f, 0.045f), _mint)
        .Box(Pose(new Vector3(0, 0.222f, 0), new Vector3(0, 110, -8)), new Vector3(0.24f, 0.008f, 0.045f), _sky)
        .Sphere(Pose(new Vector3(0, 0.226f, 0)), new Vector3(0.018f), 5, 3, _coral);

    /// <summary>
    /// The brim is stretched by 1.12 along z and moved 0.02 forward, reaching about 0.25 in front
    /// but only 0.21 behind. The ridge tops out at 0.1925 against the dome's 0.185, so it stands
    /// out along the crown.
    /// </summary>
    public static ShapeBuilder HardHat() => new ShapeBuilder()
        .Sphere(Pose(new Vector3(0, 0.03f, 0)), new Vector3(0.172f, 0.155f, 0.18f), 10, 3, _gold, upperOnly: true)
        .Frustum(Pose(new Vector3(0, 0.025f, 0.02f), null, new Vector3(1f, 1f, 1.12f)), 0.205f, 0.2f, 0.014f, 12, _gold)
        .Box(Pose(new Vector3(0, 0.18f, 0)), new Vector3(0.035f, 0.025f, 0.3f), _trim);

    public static ShapeBuilder SkiGoggles()
    {
        var s = new ShapeBuilder()
            .Torus(Pose(new Vector3(0, 0.04f, 0)), 0.158f, 0.014f, 10, 3, _ink)
            .Sphere(Pose(new Vector3(0, 0.045f, 0.152f)), new Vector3(0.12f, 0.055f, 0.04f), 8, 4, _indigo);
        // The lens is smaller than the indigo frame but reaches z 0.198 against 0.192, so it shows
        // in front with a rim of frame around it.
        return s.Sphere(Pose(new Vector3(0, 0.048f, 0.168f)), new Vector3(0.1f, 0.042f, 0.03f), 8, 4, _sky);
    }

    public static ShapeBuilder Antennae()
    {
        var s = new ShapeBuilder().Torus(Pose(new Vector3(0, 0.01f, 0), new Vector3(-90, 0, 0)), 0.158f, 0.012f, 6, 3, _ink, 180f);
        foreach (float side in new[] { -1f, 1f })
        {
            var tilt = new Vector3(0, 0, -side * 20);
            s.Frustum(Pose(new Vector3(side * 0.05f, 0.14f, 0), tilt), 0.008f, 0.006f, 0.16f, 5, _ink, caps: false);
            // Turns the stalk's 0.16 length by its own tilt to find its end; on the right side
            // that is about (0.105, 0.29, 0). Changing the stalk's height or root means changing
            // it here too, or the ball floats free.
            var tip = new Vector3(side * 0.05f, 0.14f, 0) + Vector3.Transform(new Vector3(0, 0.16f, 0), Engine.Mathematics.Euler.FromEulerDegrees(tilt));
            s.Sphere(Pose(tip), new Vector3(0.034f), 6, 4, side < 0 ? _pink : _mint);
        }

        return s;
    }

    public static ShapeBuilder FlowerWreath()
    {
        var s = new ShapeBuilder().Torus(Pose(new Vector3(0, 0.1f, 0), new Vector3(-8, 0, 0)), 0.138f, 0.016f, 10, 3, _leaf);
        // The number of flowers follows this array's length, as the spacing below divides by it.
        Color[] petals = [_coral, _gold, _lavender, _trim, _pink, _sky];
        for (int i = 0; i < petals.Length; i++)
        {
            float a = MathF.Tau * i / petals.Length + MathF.PI / 2f;
            // The ring's tilt of 8 degrees raises its front by 0.138 × sin 8°, about 0.019, so the
            // same term lifts each flower to stay on it. The first, at the front, lands at (0,
            // 0.119, 0.138).
            var at = new Vector3(MathF.Cos(a) * 0.138f, 0.1f + MathF.Sin(a) * 0.019f, MathF.Sin(a) * 0.138f);
            s.Sphere(Pose(at + new Vector3(0, 0.014f, 0)), new Vector3(0.042f, 0.026f, 0.042f), 6, 2, petals[i]);
            // The second flower has gold petals, so its centre turns coral to stay visible.
            s.Sphere(Pose(at + new Vector3(0, 0.036f, 0)), new Vector3(0.014f), 4, 2, i == 1 ? _coral : _gold);
        }

        return s;
    }
}
