using Engine.Tweens;
using Engine.UI;
using Game.Online;
using Varnholt.Core;

namespace Game.Score;

/// <summary>
/// Shows one term: the marker glides to its button, every radar axis grows from 0 to the game's relative rank,
/// and each game's rank, participants and result count up from 0. A new term kills the running animation.
/// </summary>
public class ConstructScore : Gear<SceneScore>
{
    public const float MARKER_TIME = 0.3f;
    public const float CHART_TIME = 1f;
    public const float COUNT_TIME = 0.3f;

    /// <summary>The radar value of a game without a rank (or without participants): the chart's inner ring.</summary>
    public const float CHART_NO_DATA = 0.1f;

    public const float CHART_SPAN = 0.8f;
    public const string NO_GAME_MESSAGE = "指定された Index のゲームは存在しません.";

    static readonly int[] chartIndexes = [4, 0, 3, 1, 2];

    public Sequence? Sequence;
    public int[] Ranks = new int[(int)GameType.Max];
    public int[] NumParticipants = new int[(int)GameType.Max];
    public float[] Scores = new float[(int)GameType.Max];

    /// <summary>The radar element that shows game <paramref name="index"/>.</summary>
    public static int ConvertChartIndex(int index) =>
        index is >= 0 and < (int)GameType.Max ? chartIndexes[index] : throw new InvalidOperationException(NO_GAME_MESSAGE);

    /// <summary>1 − (rank − 1) / participants, spread over 0.1 … 0.9; no rank or no participants give 0.1.</summary>
    public static float ChartValue(int rank, int numParticipants) =>
        rank == -1 || numParticipants <= 0 ? CHART_NO_DATA : (1f - (rank - 1) / (float)numParticipants) * CHART_SPAN + CHART_NO_DATA;

    public void Construct(TermType termType)
    {
        Sequence?.Kill();
        var sequence = Sequence = Tween.Sequence();
        var marker = Domain.RectTransformSelectedBorder;
        sequence.Join(marker.AnchorMoveXTo(Domain.RectTransformButtomTerms[(int)termType].AnchoredPosition.X, MARKER_TIME).SetEase(Ease.OutQuart));
        var termRecords = VriskDef.SearchRecords(Domain.Records?.ToArray() ?? [], termType);
        for (var i = 0; i < (int)GameType.Max; i++)
        {
            var game = i;
            var element = Domain.RadarChart.Elements[ConvertChartIndex(i)];
            // A game the reply lacks shows as no data.
            var record = VriskDef.SearchRecord(termRecords, i, termType);
            var (rank, numParticipants, score) = record is null ? (-1, -1, -1f) : (record.rank, record.numParticipants, record.score);

            element.Value = 0f;
            sequence.Join(Tween.To(() => element.Value, v => element.Value = v, ChartValue(rank, numParticipants), CHART_TIME).SetEase(Ease.OutQuart));

            Ranks[i] = -1;
            if (rank != -1)
            {
                Ranks[i] = 0;
                sequence.Join(Tween.To(() => Ranks[game], v => Ranks[game] = v, rank, COUNT_TIME).SetEase(Ease.OutQuart));
            }
            NumParticipants[i] = -1;
            if (numParticipants != -1)
            {
                NumParticipants[i] = 0;
                sequence.Join(Tween.To(() => NumParticipants[game], v => NumParticipants[game] = v, numParticipants, COUNT_TIME)
                    .SetEase(Ease.OutQuart).OnUpdate(() => SetDetailRankText(game)));
            }
            SetDetailRankText(i);

            Scores[i] = -1f;
            if (score != -1f)
            {
                Scores[i] = 0f;
                sequence.Join(Tween.To(() => Scores[game], v => Scores[game] = v, score, COUNT_TIME)
                    .SetEase(Ease.OutQuart).OnUpdate(() => SetDetailScoreText(game)));
            }
            SetDetailScoreText(i);
        }
        sequence.Play();
    }

    public void SetDetailRankText(int index) => Domain.TextRanks[index].Value = VriskFormat.RankOf(Ranks[index], NumParticipants[index]);

    public void SetDetailScoreText(int index) => Domain.TextScores[index].Value = VriskFormat.Score(Scores[index]);

    /// <summary>Tweens writing into a screen that is gone would reach destroyed texts.</summary>
    protected override void ExitGear() => Sequence?.Kill();
}
