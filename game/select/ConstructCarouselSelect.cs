using Game.Online;
using Varnholt.Core;

namespace Game.Select;

/// <summary>Builds the cards; card i is always the game with <see cref="GameType"/> value i, whichever card is current.</summary>
public class ConstructCarouselSelect : Gear<SceneSelect>
{
    public List<SelectItem> SelectItemList = [];

    public void GenerateItems()
    {
        var carousel = Domain.CarouselSelect;
        var items = carousel.Generate();
        if (Domain.GameTypeSelected != -1)
            carousel.SetIndex(Domain.GameTypeSelected);
        SelectItemList = [.. items.Cast<SelectItem>()];
        var records = Domain.Records?.ToArray() ?? [];
        for (var i = 0; i < SelectItemList.Count; i++)
            SelectItemList[i].SetData(i, VriskDef.SearchRecord(records, i, TermType.Best));
    }
}
