namespace Game.Core;

/// <summary>Anything that shows a line of text, such as a label; rooms write their countdown and messages through it.</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
