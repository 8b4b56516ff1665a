using System.Numerics;
using Engine.UI;

namespace UI;

/// <summary>Takes a row out of a panel laid out from its centre, so a button left out leaves no hole.</summary>
public static class PanelRows
{
    /// <summary>
    /// Shrinks <paramref name="container"/> by <paramref name="height"/> about its centre; what is laid out from
    /// the centre moves down with the top edge, so the rows below the removed one close up.
    /// </summary>
    public static void Remove(RectTransform container, float height)
    {
        container.SizeDelta -= new Vector2(0f, height);
        foreach (var child in container.Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is { AnchorMin.Y: 0.5f, AnchorMax.Y: 0.5f } centred)
            {
                centred.AnchoredPosition -= new Vector2(0f, height / 2f);
            }
        }
    }

    /// <summary>
    /// Takes out the row of <paramref name="row"/>, one row pitch below <paramref name="rowAbove"/>: the offers'
    /// ad button under their buy button when no ad can be shown.
    /// </summary>
    public static void RemoveRowBelow(RectTransform container, RectTransform rowAbove, RectTransform row) =>
        Remove(container, rowAbove.AnchoredPosition.Y - row.AnchoredPosition.Y);
}
