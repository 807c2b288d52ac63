namespace Game.Character.Appearance;

/// <summary>The hair models of one gender model, kept per character template.</summary>
[Serializable]
public sealed class InfoHairGender
{
    public List<SceneObject> hairs = new();
}
