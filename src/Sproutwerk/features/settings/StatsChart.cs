using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The chart at the foot of the statistics: the span ("StatsChartDay", "StatsChartMonth"), then the money earned
/// ("StatsChartCash", its bars "StatsChartCashBar0" …, its best bucket "StatsChartCashMost") and the oxygen earned
/// ("StatsChartO2", …), and what the ends of the span are ("StatsChartFrom", "StatsChartTo"). The history it draws
/// is kept by the "EarningsRecorder".
/// </summary>
public static class StatsChart
{
    /// <summary>How much of the card the chart takes, from the top it is given.</summary>
    public const float Height = 420f;

    private const float PlateHeight = 110f;
    private const float BarInset = 8f;
    private const int MostBars = EarningsHistory.Days;

    /// <summary>The chart across a card of the given width, a margin in from each side, starting at <paramref name="top"/>.</summary>
    public static EarningsChart Build(Scene scene, GameObject card, float top, float cardWidth, float margin)
    {
        var width = cardWidth - 2 * margin;
        var recorder = scene.CreateObject("EarningsRecorder").AddComponent<EarningsRecorder>();
        var chart = card.AddComponent(new EarningsChart { recorder = recorder, barMaxHeight = PlateHeight - 2 * BarInset, chartWidth = width - 2 * BarInset });

        var spanRow = Element(scene, "StatsChartSpan", card, new Vector2(0.5f, 0f), new Vector2(0, top + 28), new Vector2(440, 56));
        chart.span = ControlBuilder.AddSegments(scene, spanRow, [("StatsChartDay", "Last day"), ("StatsChartMonth", "Last 30 days")], 24f);

        (chart.cashBars, chart.cashMost) = AddSeries(scene, card, "StatsChartCash", "Money earned", top + 76, margin, width, Palette.CashProgress);
        (chart.o2Bars, chart.o2Most) = AddSeries(scene, card, "StatsChartO2", "Oxygen earned", top + 236, margin, width, Palette.O2Progress);

        var endsY = top + 236 + 36 + PlateHeight + 20;
        chart.from = AddText(Element(scene, "StatsChartFrom", card, Vector2.Zero, new Vector2(margin, endsY), new Vector2(260, 28), new Vector2(0f, 0.5f)), "", 20, Palette.CardSoft, TextAlign.Start);
        chart.to = AddText(Element(scene, "StatsChartTo", card, new Vector2(1f, 0f), new Vector2(-margin, endsY), new Vector2(260, 28), new Vector2(1f, 0.5f)), "", 20, Palette.CardSoft, TextAlign.End);
        return chart;
    }

    /// <summary>A series: its caption and best bucket on one line, the plate under them with the bars standing on its floor.</summary>
    private static (RectPlacement[] Bars, TextLabel Most) AddSeries(Scene scene, GameObject card, string name, string caption, float y, float left, float width, Color color)
    {
        AddText(Element(scene, name + "Caption", card, Vector2.Zero, new Vector2(left, y + 14), new Vector2(width / 2f, 30), new Vector2(0f, 0.5f)), caption, 24, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        var most = AddText(Element(scene, name + "Most", card, new Vector2(1f, 0f), new Vector2(-left, y + 14), new Vector2(width / 2f + 40, 30), new Vector2(1f, 0.5f)), EarningsChart.NothingYetText, 22, Palette.CardSoft, TextAlign.End);
        most.ShrinkToFit = true;

        var plate = Element(scene, name, card, new Vector2(0.5f, 0f), new Vector2(0, y + 36), new Vector2(width, PlateHeight), new Vector2(0.5f, 0f));
        AddPlate(plate, Palette.Plate, 0.15f);
        var floor = Element(scene, name + "Bars", plate, new Vector2(0f, 1f), new Vector2(BarInset, -BarInset), new Vector2(width - 2 * BarInset, PlateHeight - 2 * BarInset), new Vector2(0f, 1f));
        var bars = new RectPlacement[MostBars];
        for (var i = 0; i < MostBars; i++)
        {
            var bar = Element(scene, name + "Bar" + i, floor, new Vector2(0f, 1f), Vector2.Zero, new Vector2(10, 0), new Vector2(0.5f, 1f));
            AddPlate(bar, color, 0.2f);
            bar.SetActive(false);
            bars[i] = bar.GetComponent<RectPlacement>()!;
        }
        return (bars, most);
    }
}
