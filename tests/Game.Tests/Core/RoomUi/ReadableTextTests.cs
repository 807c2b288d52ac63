using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Menu.Catalog;

namespace Game.Tests.Core.RoomUi;

/// <summary>
/// No text is laid out below 16 px at 1280 × 720; this checks that every text of the menu and of every room of the
/// catalogue still fits its box at that size, in either language, and that nothing drawn over the scene is smaller.
/// </summary>
public class ReadableTextTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_text_of_every_scene_fits_its_box(SystemLanguage language)
    {
        List<string> scenes;
        using (var h = Harness.Create(GameScenes.CreateRegistry()))
        {
            scenes = DataThemesAndGamesSO.Load()!.themeInfos.SelectMany(t => t.gameInfos).Select(g => g.nameLvlGame).Where(h.Host.Scenes.Registry.Contains).Prepend(GameScenes.Menu).ToList();
        }

        var problems = new List<string>();
        foreach (var scene in scenes)
        {
            using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5);
            h.Host.App.Language = language;
            GameContext.currentLevelKey = scene;
            h.Load(scene).StepSeconds(1f);
            foreach (var label in SceneObject.FindAll<Label>().Where(l => l.Text.Length > 0 && l.SceneObject.GetComponentInParent<Canvas>() is not null))
            {
                if (!label.TextFits) problems.Add($"{scene}: '{label.Text}' ({label.SceneObject.Name}) runs out of its box");
            }

            // What is drawn straight onto the screen (the advert banner, pointers, a room's own marks) keeps the minimum too.
            var overlay = new DrawList2D();
            h.Host.EmitOverlays(overlay, 1280, 720);
            foreach (var text in overlay.Commands.Where(c => c.Kind == DrawKind2D.Text && c.FontSize < UiTypeSizes.Minimum))
            {
                problems.Add($"{scene}: '{text.Text}' is drawn at {text.FontSize:0.#} px");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
