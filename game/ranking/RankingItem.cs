using Engine;
using Engine.UI;
using Game.Online;

namespace Game.Ranking;

/// <summary>One row of a ranking: rank, name and result in the game's colour. Names show as typed, never as markup.</summary>
public class RankingItem : Behaviour
{
    public const string FORMAT_RANK = "000";
    public const string FORMAT_SCORE = "0.000";

    public Text TextRank = null!;
    public Text TextName = null!;
    public Text TextScore = null!;

    public void SetData(int gameType, int rank, string? name, float score)
    {
        TextRank.Value = rank.ToString(FORMAT_RANK);
        TextName.Value = name ?? "";
        TextScore.Value = score.ToString(FORMAT_SCORE);
        var colour = VriskDef.COLOR_GAMES[gameType];
        TextRank.Color = colour;
        TextName.Color = colour;
        TextScore.Color = colour;
    }
}
