using Engine;
using Engine.UI;
using Game.Online;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.Ranking;

/// <summary>
/// One game's page: its name, a background in its colour, and up to 20 pooled rows in a scrolled content that is
/// always as tall as 20 rows. The rows the page made go with the page.
/// </summary>
public class RankingListItem : Behaviour, ICarouselItem
{
    public const int NUM_COLUMNS = 1;
    public const float RANKING_ITEM_LIST_INTERVAL_X = 0.0f;
    public const float RANKING_ITEM_LIST_INTERVAL_Y = 1.0f;
    public const float RANKING_ITEM_LIST_TAIL_OFFSET = 5.0f;
    public const int NUM_ROWS = 20;
    public const int NUM_POOLED_ROWS = 50;

    public RectTransform RectTransformCached = null!;
    public RectTransform RectTransformContent = null!;
    public Image ImageBackground = null!;
    public Text TextTitle = null!;

    /// <summary>The row template; carries a <see cref="RankingItem"/>.</summary>
    public GameObject PrefabRankingItem = null!;

    public PoolGameObject PGoRankingText = null!;
    public System.Numerics.Vector2 ItemSize;
    public List<IDisposable> DisposableList = [];

    readonly List<GameObject> rowsMade = [];

    public RectTransform GetRectTransform() => RectTransformCached;

    public void Init(int gameType)
    {
        var colour = VriskDef.COLOR_GAMES[gameType];
        TextTitle.Color = colour;
        TextTitle.Value = ((GameType)gameType).ToString();
        ImageBackground.Color = colour with { A = ImageBackground.Color.A };
    }

    public void GenerateRankingList(Rank? rank) => GenerateItem(rank);

    /// <summary>Shows the first 20 rows of <paramref name="rank"/>; none shows an empty page of full height.</summary>
    public void GenerateItem(Rank? rank)
    {
        ReturnRows();
        var records = rank?.rankRecords ?? [];
        var y = 0f;
        for (var i = 0; i < NUM_ROWS; i++)
        {
            var x = 0f;
            for (var column = 0; column < NUM_COLUMNS; column++)
            {
                if (i < records.Count)
                {
                    var (at, record) = (new System.Numerics.Vector2(x, y), records[i]);
                    DisposableList.Add(PGoRankingText.Get(go =>
                    {
                        go.SetActive(true);
                        go.Transform.SetParent(RectTransformContent, worldPositionStays: false);
                        ((RectTransform)go.Transform).AnchoredPosition = at;
                        go.GetComponent<RankingItem>()!.SetData(rank!.gameType - 1, record.rank, record.name, record.score);
                    }));
                }
                x += ItemSize.X + RANKING_ITEM_LIST_INTERVAL_X;
            }
            y -= ItemSize.Y + RANKING_ITEM_LIST_INTERVAL_Y;
        }
        RectTransformContent.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, RANKING_ITEM_LIST_TAIL_OFFSET - y);
    }

    protected override void Awake()
    {
        PrefabRankingItem.SetActive(false);
        PGoRankingText = new PoolGameObject(MakeRow, NUM_POOLED_ROWS);
        ItemSize = ((RectTransform)PrefabRankingItem.Transform).Rect.Size;
        RectTransformCached = (RectTransform)Transform;
        DisposableList = [];
    }

    // A pool parks its rows under the boot component, outside this scene: they would outlive every visit.
    protected override void OnDestroy()
    {
        ReturnRows();
        foreach (var row in rowsMade)
            Destroy(row);
        rowsMade.Clear();
    }

    GameObject MakeRow()
    {
        var row = Instantiate(PrefabRankingItem);
        rowsMade.Add(row);
        return row;
    }

    void ReturnRows()
    {
        foreach (var lease in DisposableList)
            lease.Dispose();
        DisposableList.Clear();
    }
}
