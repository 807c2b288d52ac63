/*
 * Builds a display scene entirely in code: light, floor, a raised back tier, the character pairs
 * and a camera. Catalogue items are split over two rows, and each row ends with one extra column
 * for a weapon pair. Each column spawns a male and a female model and records them, with a caption
 * and focus point, in a LineupColumn. The finished list goes to the LineupViewer on the camera,
 * along with a wide view computed from the row width.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Menu.Shop;
using Game.Props;
using Game.Props.Shapes;

namespace Game.Character.Appearance;

/// <summary>
/// "AppearanceLineup": both genders wearing every shop item, in pairs on two tiers like a team photo, and a pair
/// holding each hand weapon, so items that sit wrong on a head show at a glance.
/// </summary>
public static class AppearanceLineupScene
{
    public const string Name = "AppearanceLineup";

    /// <summary>
    /// Full distance between the two models of a pair, so each stands 0.31 from the column centre.
    /// With columns 1.55 apart, 0.93 remains between neighbouring pairs.
    /// </summary>
    public const float PairGap = 0.62f;
    public const float ColumnSpacing = 1.55f;
    public const float BackRowDepth = 1.6f;
    public const float BackRowRise = 0.9f;

    /// <summary>Weapons held by the last pair of each tier (male, female).</summary>
    public static readonly (string Male, string Female)[] WeaponPairs = [("Axe1", "Knife1"), ("Pistol1", "Axe1")];

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        // The Cap template serves as the probe for all game assets: they are registered only when
        // it is missing.
        if (!resources.HasTemplate(ResourceCategory.PlayerItems.PathOf("Cap"))) GameAssets.RegisterAll(resources);
        scene.RenderSettings.Ambient = 0.42f;

        var sun = new SceneObject("Sun");
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.7f));
        sun.AddComponent<DirectionalLight>();

        InGameResourcesManager.EnsureInScene();
        // Without a catalogue the list is empty, and each row then holds just its weapon column.
        var items = InfoShopItemsController.Instance().catalogue?.ShopItemInfos ?? [];
        // Rounds up so the front row takes the odd item. Seven items give 4 per row, 5 columns
        // with the weapon pair, and a width of 4 × 1.55 = 6.2.
        int perRow = (items.Count + 1) / 2;
        int columnsPerRow = perRow + 1;
        float width = (columnsPerRow - 1) * ColumnSpacing;

        Block("Floor", new Vector3(0f, -0.05f, 0.8f), new Vector3(width + 6f, 0.1f, 8f), "#7F88AD");
        // Centred at half its height, so its top lies exactly at BackRowRise, where the back row
        // stands.
        Block("Riser", new Vector3(0f, BackRowRise * 0.5f, BackRowDepth), new Vector3(width + 2f, BackRowRise, 1.4f), "#C9CCD6");

        var columns = new List<LineupColumn>();
        for (int row = 0; row < 2; row++)
        {
            for (int c = 0; c < columnsPerRow; c++)
            {
                var centre = new Vector3(-width * 0.5f + c * ColumnSpacing, row * BackRowRise, row * BackRowDepth);
                int index = row * perRow + c;
                bool weaponColumn = c == perRow;
                // Skips an empty slot instead of ending the row, because the weapon column still
                // follows. With seven items, index 7 in the back row is skipped.
                if (!weaponColumn && index >= items.Count) continue;
                // Weapon columns are framed whole, down to the hands.
                var column = weaponColumn
                    ? new LineupColumn { focus = centre + new Vector3(0f, 1.15f, 0f), closeDistance = row == 0 ? 2.6f : 1.9f, captionDrop = 0.25f }
                    : new LineupColumn { focus = centre + new Vector3(0f, 1.68f, 0f) };
                columns.Add(column);
                for (int gender = 0; gender < 2; gender++)
                {
                    var position = centre + new Vector3((gender == 0 ? -0.5f : 0.5f) * PairGap, 0.02f, 0f);
                    // The pair count is 0 for the male and 1 for the female, as each model joins
                    // the list only at the end of its pass.
                    var h = HumanoidModelBuilder.Spawn((gender == 0 ? "Male " : "Female ") + column.pair.Count, position, isBot: true);
                    // Facing the camera, which looks along +z; weapon holders turn half away so their weapons,
                    // held forward, show from the side.
                    h.Transform.EulerAngles = new Vector3(0f, weaponColumn ? 125f : 180f, 0f);
                    h.genderIndex = gender;
                    h.ShowGender(gender);
                    h.RefreshMarker();
                    h.AssignRandomNumber();
                    if (weaponColumn)
                    {
                        var (male, female) = WeaponPairs[row % WeaponPairs.Length];
                        h.EquipWeapon(gender == 0 ? male : female);
                        column.caption = male + " / " + female;
                    }
                    else
                    {
                        h.AttachShopItem(items[index]);
                        column.caption = items[index]!.itemName;
                    }

                    column.pair.Add(h);
                }
            }
        }

        var camera = new SceneObject("Camera");
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 38f;
            c.ClearColor = Color.Hex("#1E2240");
        });
        // Half the row plus a 1.5 margin, divided by the tangent of half the horizontal view at
        // 16:9. A width of 6.2 gives 4.6 / 0.612, about 7.5. The 38 must match the camera's
        // FieldOfView above.
        float distance = (width * 0.5f + 1.5f) / (MathF.Tan(38f * 0.5f * MathF.PI / 180f) * 16f / 9f);
        camera.AddComponent<LineupViewer>(v =>
        {
            v.columns = columns;
            v.wideTarget = new Vector3(0f, 1.75f, BackRowDepth * 0.5f);
            // Offset from wideTarget, which therefore has to be assigned first.
            v.widePosition = v.wideTarget + new Vector3(0f, 1.6f, -distance);
        });
    }

    private static void Block(string name, Vector3 position, Vector3 size, string hex)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        // The mesh is posed at the origin and the transform alone places it; putting the position
        // in the pose as well would apply it twice.
        var mesh = new ShapeBuilder().Box(ShapeBuilder.Pose(Vector3.Zero), size, Color.Hex(hex)).Build(name.ToLowerInvariant());
        var material = new Material(Color.White, name);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
