using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.Sniper;

/// <summary>The sniper room's own player-facing texts in both languages.</summary>
public static class SniperTexts
{
    public static readonly RoomText Title = new("Sniper", "Снайпер");

    public static readonly RoomText Instructions = new(
        "Guard the race and fire only under red light: a hit while the doll sings loses. Click a runner, or aim with W A S D and fire with Space. Views: ← → or Q/E.",
        "Охраняйте забег и стреляйте только на красный свет: попадание, пока кукла поёт, — проигрыш. Щёлкните по бегущему или наведите прицел W A S D и нажмите Пробел. Вид: ← → или Q/E.");

    public static readonly RoomText LoseMessage = new(
        "You hit a runner while the doll was singing. Fire only under red light!",
        "Вы попали в бегущего, пока кукла пела. Стреляйте только на красный свет!");

    /// <summary>The keys the Prepare panel lists: the views, the aim (a moving mouse aims too) and the shot at the reticle.</summary>
    public static readonly IReadOnlyList<KeyHint> Keys =
    [
        new(new RoomText("Views", "Вид"), KeyNames.LeftRight, KeyNames.PadShoulders),
        new(new RoomText("Aim", "Прицел"), KeyNames.Wasd, KeyNames.PadStick),
        new(new RoomText("Shoot", "Огонь"), KeyNames.Space, KeyNames.PadRt),
    ];

    /// <summary>The notification of every hit.</summary>
    public static readonly RoomText Hit = new("Hit!", "Попал!");

    public static readonly RoomText RedLamp = new("Red light: fire!", "Красный: огонь!");

    public static readonly RoomText GreenLamp = new("Green light: hold fire!", "Зелёный: не стрелять!");

    public static readonly RoomText Running = new("RUNNING", "БЕГУТ");

    public static readonly RoomText Through = new("THROUGH", "ДОБЕЖАЛИ");

    public static readonly RoomText Shot = new("SHOT", "УБИТЫ");

    /// <summary>Names of the views, in the order of the room's cameras.</summary>
    public static readonly RoomText[] Views =
    [
        new("Start", "Старт"),
        new("Side", "Сбоку"),
        new("Finish", "Финиш"),
    ];

    /// <summary>{0} the view's name, {1} its number, {2} how many views there are.</summary>
    public static readonly RoomText ViewCaption = new("{0} · {1}/{2}", "{0} · {1}/{2}");

    /// <summary>The Win panel's text: {0} bots through, {1} bots shot (the \n is a line break).</summary>
    public static readonly RoomText Completed = new("Winners: {0} \n Liquidated: {1}", "Победителей: {0} \n Погибло: {1}");

    /// <summary>The result stored in the progress: {0} bots shot.</summary>
    public static readonly RoomText Result = new("Kills: {0}", "Убито: {0}");

    public static string CompletedText(int winners, int kills) => string.Format(CultureInfo.InvariantCulture, Completed.Current, winners, kills);

    public static string ResultText(int kills) => string.Format(CultureInfo.InvariantCulture, Result.Current, kills);

    public static string ViewText(int index, int count)
    {
        string name = index >= 0 && index < Views.Length ? Views[index].Current : (index + 1).ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, ViewCaption.Current, name, index + 1, count);
    }
}
