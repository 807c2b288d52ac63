namespace Game.Character.Appearance;

/// <summary>One column of the appearance line-up: the pair standing in it and the caption under it.</summary>
[Serializable]
public sealed class LineupColumn
{
    public string caption = "";
    public Vector3 focus;

    /// <summary>How far in front of <see cref="focus"/> the close-up camera stands.</summary>
    public float closeDistance = 1.6f;

    /// <summary>Where the caption hangs, below <see cref="focus"/>.</summary>
    public float captionDrop = 0.8f;
    public List<HumanoidController> pair = new();
}
