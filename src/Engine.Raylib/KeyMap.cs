using RaylibKey = Raylib_cs.KeyboardKey;
using Key = Engine.Input.Key;

namespace Engine.Raylib;

/// <summary>The raylib key behind each engine key.</summary>
internal static class KeyMap
{
    public static IReadOnlyList<(Key Key, RaylibKey Raylib)> All { get; } = Build();

    private static List<(Key, RaylibKey)> Build()
    {
        var list = new List<(Key, RaylibKey)>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, RaylibKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, RaylibKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, RaylibKey.F1 + i));
        list.AddRange(
        [
            (Key.Space, RaylibKey.Space), (Key.Enter, RaylibKey.Enter), (Key.Escape, RaylibKey.Escape), (Key.Tab, RaylibKey.Tab),
            (Key.Backspace, RaylibKey.Backspace), (Key.Left, RaylibKey.Left), (Key.Right, RaylibKey.Right), (Key.Up, RaylibKey.Up),
            (Key.Down, RaylibKey.Down), (Key.LeftShift, RaylibKey.LeftShift), (Key.RightShift, RaylibKey.RightShift),
            (Key.LeftControl, RaylibKey.LeftControl), (Key.RightControl, RaylibKey.RightControl), (Key.LeftAlt, RaylibKey.LeftAlt),
            (Key.RightAlt, RaylibKey.RightAlt),
        ]);
        return list;
    }
}
