using System.Globalization;
using Engine.UI;
using Game.Core;
using Game.Persistence;

namespace Game.Menu.Labels;

/// <summary>Keeps the player's level on a label up to date while the label is shown.</summary>
public sealed class LvlInfoShower : MyBehaviour
{
    public Label? lvlLabel;

    protected override void OnEnable()
    {
        Refresh();
        ProgressController.AddLevelListener(Refresh);
    }

    protected override void OnDisable() => ProgressController.RemoveLevelListener(Refresh);

    private void Refresh()
    {
        if (lvlLabel is not null) lvlLabel.Text = ProgressController.Instance().GetLevel().ToString(CultureInfo.InvariantCulture);
    }
}
