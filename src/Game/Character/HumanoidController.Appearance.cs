using System.Globalization;
using Game.Core;

namespace Game.Character;

// The look of a humanoid: gender model and contestant number. Stored looks and shop items come with the shop.
public partial class HumanoidController
{
    /// <summary>The highest contestant number a suit can carry.</summary>
    public const int MaxContestantNumber = 456;

    /// <summary>
    /// Applies the player's stored gender and shop items. The stored look is not kept yet, so this leaves the
    /// humanoid as it is and <see cref="PickRandomGender"/> chooses for it.
    /// </summary>
    public virtual void ApplyStoredAppearance()
    {
    }

    /// <summary>Chooses a gender model at random, only when none is chosen yet, and shows only that one.</summary>
    public void PickRandomGender()
    {
        if (genderIndex != -1 || genders.Count == 0) return;
        genderIndex = Rng.Range(0, genders.Count);
        ShowGender(genderIndex);
    }

    /// <summary>Shows exactly the model at <paramref name="index"/>.</summary>
    public void ShowGender(int index)
    {
        for (int i = 0; i < genders.Count; i++) genders[i].SetActiveIfChanged(i == index);
    }

    /// <summary>Writes a random contestant number (1 to 456) on every number patch.</summary>
    public void AssignRandomNumber()
    {
        if (numberPlayerLabel.Count == 0) return;
        string number = Rng.Range(1, MaxContestantNumber + 1).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < numberPlayerLabel.Count; i++) numberPlayerLabel[i].Text = number;
    }
}
