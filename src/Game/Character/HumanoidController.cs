using Game.Bots;
using Game.Core;

namespace Game.Character;

// Stand-in until the real character controller lands: only the flags and calls the room framework uses.

/// <summary>The character of the player and of every bot.</summary>
public class HumanoidController : MyBehaviour
{
    public bool isBot;

    public bool isDead;

    public bool isCaught;

    public bool isFinished;

    public BotAiController? botAi;

    public List<Transform> rightHands = new();

    public List<Transform> leftHands = new();

    public bool isRightHand;

    public void Initialize(BotAiController? bot) => botAi = bot;

    public void BindJoystick()
    {
    }

    public void UpdateCharacter()
    {
    }

    public void DieFromShot()
    {
    }

    public void SetRopePull(float pullSpeed)
    {
    }

    public void ApplyStoredAppearance()
    {
    }
}
