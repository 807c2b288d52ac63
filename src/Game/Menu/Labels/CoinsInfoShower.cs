using System.Globalization;
using Engine.UI;
using Game.Core;
using Game.Persistence;

namespace Game.Menu.Labels;

/// <summary>Keeps the coin balance on a label up to date while the label is shown.</summary>
public sealed class CoinsInfoShower : MyBehaviour
{
    public Label? coinsLabel;

    protected override void OnEnable()
    {
        Refresh();
        ProgressController.AddCoinsListener(Refresh);
    }

    protected override void OnDisable() => ProgressController.RemoveCoinsListener(Refresh);

    private void Refresh()
    {
        if (coinsLabel is not null) coinsLabel.Text = ProgressController.Instance().GetCoins().ToString(CultureInfo.InvariantCulture);
    }
}
