using Engine.UI;
using Game.Core;

namespace Game.Menu.Labels;

/// <summary>Holds both texts of a label placed in a scene and writes the one of the player's language whenever the label is shown.</summary>
public sealed class GameTranslator : MyBehaviour
{
#pragma warning disable IDE1006 // The name scenes bind the label to.
    public Label? _tmpText;
#pragma warning restore IDE1006
    public string ru = "";
    public string en = "";

    protected override void Awake() => _tmpText ??= SceneObject.GetComponent<Label>();

    protected override void OnEnable()
    {
        if (_tmpText is not null) _tmpText.Text = GameLanguage.Pick(ru, en);
    }
}
