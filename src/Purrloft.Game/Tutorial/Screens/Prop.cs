namespace Purrloft.Tutorial.Screens;

/// <summary>Names the <see cref="TutorialProps"/> that a step shows.</summary>
[Flags]
public enum Prop
{
    None = 0,
    Mask = 1,
    Hand = 2,
    Balloon = 4,
    Dialogue = 8,
}
