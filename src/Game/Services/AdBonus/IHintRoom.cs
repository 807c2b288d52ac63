namespace Game.Services.AdBonus;

/// <summary>A room that a Hint bonus can help: it shows its hint when the video has been watched.</summary>
public interface IHintRoom
{
    void ShowAdHint();
}
