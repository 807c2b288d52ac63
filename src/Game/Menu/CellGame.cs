using Engine.UI;
using Game.Core;
using Game.Menu.Catalog;
using Game.Menu.Layout;
using Game.Persistence;

namespace Game.Menu;

/// <summary>One room in the games carousel, pooled and bound again to another game each time a season opens.</summary>
public sealed class CellGame : MyBehaviour
{
    public Label? nameLabel;
    public Label? descriptionLabel;
    public RawImage? iconGame;
    public Label? resultValue;
    public DefaultScrollPage? scrollPage;

    /// <summary>The tap on the cell; wired when the cell is created, since copies of a template share no listeners.</summary>
    public Button? playButton;
    public GameInfo? game;

    public void Setup(GameInfo info)
    {
        game = info;
        if (nameLabel is not null) nameLabel.Text = info.GetName();
        if (descriptionLabel is not null) descriptionLabel.Text = info.GetDescription();
        if (iconGame is not null) iconGame.Texture = CellTheme.LoadIcon(info.nameIconGame);
        RefreshResult();
    }

    public void RefreshResult()
    {
        if (game is null || resultValue is null) return;
        resultValue.Text = ProgressController.Instance().GetLevelResult(game.nameLvlGame);
    }

    public void LoadGame()
    {
        if (game is null) return;
        MenuUiController.instance?.StartLevel(game.nameLvlGame);
    }

    protected override void Awake() => playButton?.OnClick.AddListener(LoadGame);
}
