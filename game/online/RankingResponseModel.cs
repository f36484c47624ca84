namespace Game.Online;

[Serializable]
public class RankingResponseModel : BaseModel
{
    /// <summary>One ranking per game and term.</summary>
    public List<Rank>? ranks;
}
