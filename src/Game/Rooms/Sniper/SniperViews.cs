using Game.Rooms.RedLight;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Rooms.Sniper;

/// <summary>
/// The sniper's posts over the red light field: high behind the start, looking down the whole run to the doll;
/// on the west wall, looking across the first half of the run, where the crowd is from the start through the first
/// red lights (aimed at the middle, it left them at the edge of the frame); and above the finish, looking back at the
/// runners as they come. Each is a camera of its own; all but the first start hidden.
/// </summary>
public static class SniperViews
{
    public readonly record struct Post(string Name, Vector3 Position, Vector3 LookAt, float FieldOfView);

    public static readonly Post[] Posts =
    [
        new("View Start", new Vector3(0f, 9f, -7f), new Vector3(0f, 0f, 38f), 44f),
        new("View Side", new Vector3(-30f, 18f, 30f), new Vector3(2f, 0f, 32f), 54f),
        new("View Finish", new Vector3(0f, 12.5f, RedLightField.FinishLineZ + 7f), new Vector3(0f, 0f, 40f), 38f),
    ];

    /// <summary>
    /// At the doll's feet, low and looking back over the line: the runners who made it gather near and large on both
    /// sides of the result card, the finish posts behind them. Only shown once the round is won, so it is not one of
    /// the rifle's posts.
    /// </summary>
    public static readonly Post Winners = new("View Winners", new Vector3(0f, 3.6f, RedLightField.FinishLineZ + 11.5f), new Vector3(0f, 2.6f, RedLightField.FinishLineZ), 60f);

    public static List<SceneObject> Build(Engine.Rendering.Color sky)
    {
        var root = new SceneObject("Sniper Views");
        var views = new List<SceneObject>(Posts.Length);
        for (int i = 0; i < Posts.Length; i++)
        {
            var obj = View(root, Posts[i], sky);
            obj.SetActive(i == 0);
            views.Add(obj);
        }

        return views;
    }

    public static SceneObject BuildWinners(Engine.Rendering.Color sky)
    {
        var obj = View(new SceneObject("Sniper Win View"), Winners, sky);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject View(SceneObject root, Post post, Engine.Rendering.Color sky)
    {
        var obj = root.AddChild(post.Name);
        obj.Transform.Position = post.Position;
        obj.Transform.LookAt(post.LookAt);
        var camera = obj.AddComponent<SceneCamera>(c =>
        {
            c.FieldOfView = post.FieldOfView;
            c.ClearColor = sky;
            c.FarPlane = 260f;
        });
        obj.AddComponent<SniperView>(v =>
        {
            v.camera = camera;
            v.baseFieldOfView = post.FieldOfView;
        });
        return obj;
    }
}
