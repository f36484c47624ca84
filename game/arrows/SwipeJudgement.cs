namespace Game.Arrows;

public enum SwipeJudgement
{
    /// <summary>Shorter than the minimum: no sound, no count.</summary>
    TooShort,
    Correct,
    Wrong,
}
