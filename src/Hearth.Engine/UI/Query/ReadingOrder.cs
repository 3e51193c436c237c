namespace Hearth.Engine.UI.Query;

/// <summary>Puts texts in the order a reader meets them: lines from the top down, each line left to right.</summary>
public static class ReadingOrder
{
    /// <summary>
    /// Sorts <paramref name="texts"/> in place by their visible rectangles. A line starts at the
    /// highest centre left; every text whose centre lies above the bottom of that first text joins
    /// the line, so a caption and a taller number beside it read as one line. Stable; allocates nothing.
    /// </summary>
    public static void Sort(List<VisibleText> texts)
    {
        InsertionSort(texts, 0, texts.Count, byX: false);
        var start = 0;
        while (start < texts.Count)
        {
            var first = texts[start].VisibleRect;
            var end = start + 1;
            while (end < texts.Count && texts[end].VisibleRect.Center.Y < first.YMax)
            {
                end++;
            }

            InsertionSort(texts, start, end, byX: true);
            start = end;
        }
    }

    private static void InsertionSort(List<VisibleText> texts, int from, int to, bool byX)
    {
        for (var i = from + 1; i < to; i++)
        {
            var item = texts[i];
            var key = Key(item, byX);
            var at = i;
            while (at > from && Key(texts[at - 1], byX) > key)
            {
                texts[at] = texts[at - 1];
                at--;
            }

            texts[at] = item;
        }
    }

    private static float Key(in VisibleText text, bool byX) => byX ? text.VisibleRect.X : text.VisibleRect.Center.Y;
}
