using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Tests.Core.RoomUi;

/// <summary>What the player sees of a room canvas, and clicks on it through the UI input like a player.</summary>
public static class RoomScreen
{
    public static RoomCanvas Canvas => SceneObject.FindFirst<RoomCanvas>() ?? throw new InvalidOperationException("No room canvas in the scene.");

    /// <summary>The panels shown now.</summary>
    public static RoomUiState[] VisiblePanels()
    {
        var canvas = Canvas;
        return new[] { RoomUiState.Prepare, RoomUiState.Play, RoomUiState.Lose, RoomUiState.Win }
            .Where(s => canvas.PanelOf(s) is { ActiveInHierarchy: true })
            .ToArray();
    }

    public static SceneObject Object(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"Nothing called '{name}' is shown.");

    public static string TextOf(string labelName) => Object(labelName).GetComponent<Label>()!.Text;

    /// <summary>Clicks the centre of a shown button, found by its object's name.</summary>
    public static Harness Click(this Harness h, string buttonName) =>
        h.ClickAt(Object(buttonName).GetComponent<UiRect>()!.ScreenRect.Center);
}
