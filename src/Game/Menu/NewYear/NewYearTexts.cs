/*
 * Holds the New Year screen's wording as pairs of compile-time constants, Russian and English,
 * with no logic to choose between them. A change of meaning has to be made in both halves of a
 * pair, because nothing here links them.
 */
namespace Game.Menu.NewYear;

/// <summary>The New Year screen's texts in both languages.</summary>
public static class NewYearTexts
{
    public const string TitleRu = "Новый год";
    public const string TitleEn = "New Year";
    public const string TaglineRu = "Каждый пройденный уровень новогоднего лабиринта растит вашу ёлку.";
    public const string TaglineEn = "Every level of the New Year maze you win makes your tree grow.";
    public const string GrowthRu = "Рост ёлки";
    public const string GrowthEn = "Tree growth";
    public const string PlayRu = "Играть";
    public const string PlayEn = "Play";
    /// <summary>
    /// The {0} is a composite-format slot: string.Format with 7 gives "Ваш уровень 7" here and
    /// "Your lvl 7" from the English text. Keep the slot in both languages, or the number silently
    /// drops out in one.
    /// </summary>
    public const string LevelRu = "Ваш уровень {0}";
    public const string LevelEn = "Your lvl {0}";
    public const string GrownTreeRu = "Ёлка выросла!";
    public const string GrownTreeEn = "Your tree is grown!";

    public const string InfoRu = "Ваша ёлка совсем маленькая, вырасти большую и красивую ёлку, для этого нажми кнопку играть! За каждый новый уровень, ты будешь получать удобрение для ёлки.";
    public const string InfoEn = "Your tree is very small, grow a big and beautiful tree, for this press the play button! For each new level, you will receive fertilizer for the tree.";
    public const string GrownRu = "Вы вырастили ёлку! Молодец! Теперь вы можете проходить уровни и дальше, что бы похвастаться перед друзьями!";
    public const string GrownEn = "You have grown a tree! Well done! Now you can go through the levels and further, that would show off to your friends!";
}
