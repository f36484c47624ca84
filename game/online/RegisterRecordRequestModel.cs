namespace Game.Online;

[Serializable]
public class RegisterRecordRequestModel : BaseModel
{
    public string userId;
    public List<Record> records;

    /// <summary>The played game's result, once for the all-time term and once for the month, in wire codes.</summary>
    public RegisterRecordRequestModel(string userId, GameType gameType, float score)
    {
        this.userId = userId;
        records =
        [
            new Record { gameType = WireCode.Of(gameType), termType = WireCode.Of(TermType.Best), score = score },
            new Record { gameType = WireCode.Of(gameType), termType = WireCode.Of(TermType.Monthly), score = score },
        ];
    }
}
