using Engine.Rendering;
using Game.Props.Models;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.Train;

/// <summary>
/// The player's cart: a mint tub with white trim on four dark wheels, a padded seat at the back and a gold lamp at
/// the front. Its origin is on the rails, facing along +z; the rider sits on <see cref="SeatLocal"/>.
/// </summary>
public static class CartModel
{
    public const float Width = 1.25f;
    public const float Length = 1.7f;

    /// <summary>Where the rider's feet rest, from the cart's origin.</summary>
    public static readonly Vector3 RiderLocal = new(0f, 0.22f, -0.12f);

    public static readonly Color Body = Color.Hex("#3DDC97");
    public static readonly Color Seat = Color.Hex("#3B4CCA");

    public static SceneObject Build(SceneObject parent)
    {
        float floor = RiderLocal.Y;
        float wall = 0.62f;
        float w = Width * 0.5f, l = Length * 0.5f;
        var s = new ShapeBuilder()
            // The tub: a floor and four walls, low enough that the rider shows from the waist up.
            .Box(Pose(new Vector3(0f, floor - 0.05f, 0f)), new Vector3(Width, 0.1f, Length), KitShapes.Ink)
            .Box(Pose(new Vector3(-w + 0.05f, floor + wall * 0.5f, 0f)), new Vector3(0.1f, wall, Length), Body)
            .Box(Pose(new Vector3(w - 0.05f, floor + wall * 0.5f, 0f)), new Vector3(0.1f, wall, Length), Body)
            .Box(Pose(new Vector3(0f, floor + wall * 0.5f, l - 0.05f)), new Vector3(Width, wall, 0.1f), Body)
            .Box(Pose(new Vector3(0f, floor + wall * 0.5f, -l + 0.05f)), new Vector3(Width, wall, 0.1f), Body)
            // White trim round the rim, a coral bumper and a gold lamp at the front.
            .Box(Pose(new Vector3(-w + 0.05f, floor + wall + 0.03f, 0f)), new Vector3(0.14f, 0.06f, Length + 0.04f), KitShapes.Trim)
            .Box(Pose(new Vector3(w - 0.05f, floor + wall + 0.03f, 0f)), new Vector3(0.14f, 0.06f, Length + 0.04f), KitShapes.Trim)
            .Box(Pose(new Vector3(0f, floor + wall + 0.03f, l - 0.05f)), new Vector3(Width + 0.04f, 0.06f, 0.14f), KitShapes.Trim)
            .Box(Pose(new Vector3(0f, floor + 0.12f, l + 0.06f)), new Vector3(Width * 0.8f, 0.16f, 0.12f), KitShapes.Coral)
            .Sphere(Pose(new Vector3(0f, floor + 0.42f, l + 0.02f)), new Vector3(0.12f), 6, 3, KitShapes.Gold)
            // The seat at the back, high enough for the seated pose, its back low so the rider shows from behind.
            .Box(Pose(new Vector3(0f, floor + 0.2f, RiderLocal.Z - 0.28f)), new Vector3(Width - 0.24f, 0.4f, 0.5f), Seat)
            .Box(Pose(new Vector3(0f, floor + 0.5f, RiderLocal.Z - 0.5f), new Vector3(-8f, 0f, 0f)), new Vector3(Width - 0.24f, 0.42f, 0.12f), Seat);

        // Wheels on the rails, their axles across the track.
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            foreach (float z in new[] { -0.5f, 0.5f })
            {
                // A frustum stands along its own y: turned on its side, it rolls along the rail.
                s.Frustum(Pose(new Vector3(x * TrackMeshes.Gauge + 0.06f, 0.12f, z), new Vector3(0f, 0f, 90f)), 0.17f, 0.17f, 0.12f, 8, KitShapes.Ink);
            }
        }

        var cart = parent.AddChild("Cart");
        KitShapes.AddModel(cart, "Cart Model", s);
        return cart;
    }
}
