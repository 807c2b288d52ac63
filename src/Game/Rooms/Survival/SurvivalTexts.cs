using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.Survival;

/// <summary>The survival room's texts in both languages.</summary>
public static class SurvivalTexts
{
    public static readonly RoomText Title = new("The tower block", "Высотка");

    public static readonly RoomText Instructions = new(
        "Call the lift with E or a click on its button and ride to floor 6, the roof. Open doors the same way, time your run past the traps and reach the helipad before the clock runs out.",
        "Вызовите лифт клавишей E или щелчком по кнопке и поднимитесь на 6-й этаж, на крышу. Двери открываются так же. Проскочите ловушки и доберитесь до вертолётной площадки, пока не вышло время.");

    /// <summary>What the Prepare panel's key list says the keys do.</summary>
    public static readonly RoomText WalkAction = new("Walk", "Идти");

    public static readonly RoomText UseAction = new("Lift, doors", "Лифт, двери");

    public static readonly RoomText LoseMessage = new(
        "The traps strike in a rhythm: wait for the green light, then run.",
        "Ловушки бьют в ритме: дождитесь зелёного огня и бегите.");

    public static readonly RoomText TimeUpMessage = new(
        "Out of time! The lift takes a while: call it first, then ride straight to 6.",
        "Время вышло! Лифт едет не сразу: вызовите его первым делом и езжайте прямо на 6-й.");

    // The hint bar over the joystick says what to do next.
    public static readonly RoomText CallLift = new("Walk to the lift and press E or click its button", "Подойдите к лифту и нажмите E или щёлкните по кнопке");
    public static readonly RoomText ChooseRoof = new("Face the 6 button and press E, or click it: the roof", "Встаньте у кнопки 6 и нажмите E или щёлкните: это крыша");
    public static readonly RoomText WrongFloor = new("No way up from here: take the lift to 6", "Отсюда наверх не пройти: езжайте на лифте на 6-й");
    public static readonly RoomText RoofRun = new("Through the doors to the helipad: run on green", "Через двери к вертолётной площадке: бегите на зелёный");
    public static readonly RoomText OpenDoor = new("E or click: open the door", "E или щелчок: открыть дверь");
    public static readonly RoomText CallHere = new("E or click: call the lift", "E или щелчок: вызвать лифт");
    public static readonly RoomText Turnstile = new("Keep to the left wall and run right behind an arm", "Держитесь левой стены и бегите сразу за перекладиной");
    public static readonly RoomText WalkCloser = new("Walk closer", "Подойдите ближе");
    public static readonly RoomText LiftComing = new("The lift is coming", "Лифт едет");
    public static readonly RoomText Roof = new("The roof!", "Крыша!");

    /// <summary>"E or click: floor N" for the button faced.</summary>
    public static string PressFloor(int floor) => string.Format(
        CultureInfo.InvariantCulture,
        RoomText.IsRussian ? "E или щелчок: ехать на {0}-й этаж" : "E or click: ride to floor {0}",
        floor);

    /// <summary>The ride's line, with the floor the cabin is passing, since the cabin's own displays are small from above.</summary>
    public static string Riding(int floor) => string.Format(
        CultureInfo.InvariantCulture,
        RoomText.IsRussian ? "Этаж {0}… выходите, когда откроются двери" : "Floor {0}… get out when the doors open",
        floor);

    /// <summary>The result line of a win, with the seconds it took.</summary>
    public static string Escaped(int seconds) => string.Format(
        CultureInfo.InvariantCulture,
        RoomText.IsRussian ? "На крыше за {0} с" : "On the roof in {0} s",
        seconds);
}
