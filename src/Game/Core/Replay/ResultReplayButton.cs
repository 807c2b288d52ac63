using Engine.UI;

namespace Game.Core.Replay;

/// <summary>
/// The "Watch replay" button of a Win or Lose panel. The frame after its panel shows, it tells the replays what
/// the panel says: a recorded run writes that down as its outcome, a replay checks it and ends there.
/// </summary>
public sealed class ResultReplayButton : MyBehaviour
{
    /// <summary>"Win" or "Lose".</summary>
    public string panelKind = "";

    /// <summary>The card whose texts are the outcome.</summary>
    public SceneObject? card;

    private bool _reportDue;

    public static void Press() => RoomReplays.WatchLastRun();

    /// <summary>The card's texts, top to bottom, without the buttons' captions.</summary>
    public string CardText()
    {
        if (!SceneObject.Exists(card)) return "";
        var parts = new List<string>();
        foreach (var label in card!.GetComponentsInChildren<Label>(includeInactive: false))
        {
            if (label.SceneObject.Transform.Parent?.SceneObject.GetComponent<Button>() is not null) continue;
            if (!string.IsNullOrEmpty(label.Text)) parts.Add(label.Text);
        }

        return string.Join('|', parts);
    }

    protected override void OnEnable() => _reportDue = true;

    // Once every handler of the frame that showed the panel has set its texts.
    protected override void Update()
    {
        if (!_reportDue) return;
        _reportDue = false;
        RoomReplays.OnResultShown(panelKind, CardText());
    }
}
