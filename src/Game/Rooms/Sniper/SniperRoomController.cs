using Game.Bots;
using Game.Character;
using Game.Core;

namespace Game.Rooms.Sniper;

// Stand-in until the real sniper room lands: only what the finish volume, the bot spawner and the camera weapon call.

/// <summary>The sniper room's controller.</summary>
public class SniperRoomController : GlobalGameController
{
    public List<BotAiController> bots = new();

    public List<HumanoidController> botHumanoids = new();

    public void AddBot(BotAiController bot)
    {
        bots.Add(bot);
        if (bot.GetComponent<HumanoidController>() is { } humanoid) botHumanoids.Add(humanoid);
    }

    public int kills;

    public void OnBotFinished()
    {
    }

    /// <summary>The camera weapon fired.</summary>
    public void OnShotFired()
    {
    }

    /// <summary>A bullet felled a humanoid.</summary>
    public void OnHumanoidShot(HumanoidController humanoid) => kills++;
}
