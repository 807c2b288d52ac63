/*
 * Holds the playground's fixed captions as English and Russian pairs, English first, and builds
 * the one caption that changes. The fixed pairs leave the choice of language to RoomText, while
 * Counters picks it at the moment of the call and returns a finished string.
 */
using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Props.Playground;

/// <summary>The playground's captions in both languages.</summary>
public static class PlaygroundTexts
{
    public static readonly RoomText Title = new("Props playground", "Площадка реквизита");

    /// <summary>
    /// The keys are typed out here, so a change to KnifeKey or the Escape check in
    /// PropsPlaygroundController must be repeated in both strings.
    /// </summary>
    public static readonly RoomText Hint = new(
        "Click: sniper shot    K: throw a knife at the cursor    Esc: pause",
        "Клик: выстрел снайпера    K: метнуть нож в курсор    Esc: пауза");

    public static readonly RoomText Paused = new("Paused", "Пауза");

    // Each label: what it is in the game's words, and under it the component that makes it work.
    public static readonly (RoomText Name, string Part) Swing = (new("Swing trap", "Маятник"), "TrapRotator");
    public static readonly (RoomText Name, string Part) Turnstile = (new("Turnstile", "Вертушка"), "RotatorObject");
    public static readonly (RoomText Name, string Part) Rope = (new("Skipping rope", "Скакалка"), "TweenTrapPlayer");
    /// <summary>
    /// "Stack" is the block's template name from StackBlockModel, not a component type.
    /// </summary>
    public static readonly (RoomText Name, string Part) Tower = (new("Tower blocks", "Блоки башни"), "Stack");
    public static readonly (RoomText Name, string Part) Conveyor = (new("Conveyor", "Конвейер"), "TextureMover");
    public static readonly (RoomText Name, string Part) PickUp = (new("Weapon pick-up", "Выдача оружия"), "WeaponSpawnPoint");
    public static readonly (RoomText Name, string Part) Balls = (new("Rolling props", "Катящийся реквизит"), "DynamicProp");
    public static readonly (RoomText Name, string Part) Targets = (new("Camera weapon targets", "Мишени камерного оружия"), "CameraWeapon");

    /// <summary>
    /// Both formats must keep the same placeholder order; in English, 2, 5 and 1 give "Caught by
    /// traps: 2    Ball touches: 5    Target hits: 1". The controller calls this only when a count
    /// changes, so a language switch alone leaves the old text showing.
    /// </summary>
    public static string Counters(int caught, int touches, int hits) => string.Format(
        CultureInfo.InvariantCulture,
        RoomText.IsRussian ? "Поймано ловушками: {0}    Касаний шаров: {1}    Попаданий: {2}" : "Caught by traps: {0}    Ball touches: {1}    Target hits: {2}",
        caught,
        touches,
        hits);
}
