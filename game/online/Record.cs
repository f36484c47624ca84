namespace Game.Online;

/// <summary>One result of the player in one game and term; games and terms hold wire codes.</summary>
[Serializable]
public class Record
{
    public int gameType;
    public int termType;

    /// <summary>Seconds, lower is better; -1 when there is none.</summary>
    public float score;

    /// <summary>1 is the best; -1 when the player has none.</summary>
    public int rank;

    /// <summary>Ranked players of this game and term; -1 when there is none.</summary>
    public int numParticipants;

    public bool isBest;

    public Record()
    {
    }

    public Record(GameType gameType, float score)
    {
        this.gameType = (int)gameType;
        this.score = score;
    }

    public Record(GameType gameType, TermType termType, float score)
    {
        this.gameType = (int)gameType;
        this.termType = (int)termType;
        this.score = score;
    }
}
