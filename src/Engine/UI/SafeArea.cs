using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fits its element, a direct child of a canvas, to the part of the screen that no notch or rounded corner
/// covers (<see cref="UIInput.SafeArea"/>), so the interface inside keeps clear of them.
/// </summary>
public sealed class SafeArea : Component
{
    /// <inheritdoc />
    protected internal override void OnEnable() => Fit();

    /// <inheritdoc />
    protected internal override void LateUpdate() => Fit();

    private void Fit()
    {
        var rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        var area = UIInput.Of(World).SafeArea;
        rect.Set(area.Min, area.Max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
    }
}
