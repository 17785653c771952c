/*
 * Plays the hit flash as one tween sequence over four optional triangles. Show kills the running
 * sequence and builds a new one, inserting the tweens at fixed times so that all triangles move
 * together: in while appearing, a pause, then out while fading. Triangles() and Directions are
 * matched by position, so their orders must stay the same.
 */
using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>Four triangles that close in and fade out around the crosshair when a shot lands: 0.33 s in all.</summary>
public sealed class UiHitIndicatorView : UiBaseWidgetView
{
    public const float InSeconds = 0.08f;
    public const float AppearSeconds = 0.04f;
    public const float PauseSeconds = 0.15f;
    public const float OutSeconds = 0.1f;
    /// <summary>
    /// Both offsets apply to each axis, as the directions are not unit length: 10 puts a triangle
    /// at (10, 10), about 14.1 from the centre, and 18 about 25.5.
    /// </summary>
    public const float InOffset = 10f;
    public const float OutOffset = 18f;

    // Upper left, upper right, lower right, lower left.
    private static readonly Vector2[] Directions = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    private Sequence? _sequence;

    public UiSprite? Triangle1 { get; set; }

    public UiSprite? Triangle2 { get; set; }

    public UiSprite? Triangle3 { get; set; }

    public UiSprite? Triangle4 { get; set; }

    public bool IsFlashing => _sequence is { IsActive: true };

    protected override void OnInitialized()
    {
        // Hidden through alpha because Show fades that same alpha in; the objects stay active.
        foreach (var triangle in Triangles()) if (triangle != null) triangle.Alpha = 0f;
    }

    /// <summary>Restarts from wherever the triangles are, so a quick second hit does not jump.</summary>
    public void Show()
    {
        _sequence?.Kill();
        var sequence = TweenShortcuts.Sequence(Engine);
        // The way out starts at 0.08 + 0.15 = 0.23 s and takes 0.1 s, ending at 0.33 s.
        // AppearSeconds is not added, since that fade runs within the inward move.
        var outStart = InSeconds + PauseSeconds;
        var i = 0;
        foreach (var triangle in Triangles())
        {
            // The index advances even when a triangle is missing, so the remaining ones keep their
            // own corners.
            var direction = Directions[i++];
            if (triangle == null) continue;
            sequence.Insert(0f, triangle.Transform.TweenMoveLocal(new Vector3(direction * InOffset, 0f), InSeconds));
            sequence.Insert(0f, triangle.TweenAlpha(1f, AppearSeconds));
            sequence.Insert(outStart, triangle.Transform.TweenMoveLocal(new Vector3(direction * OutOffset, 0f), OutSeconds));
            sequence.Insert(outStart, triangle.TweenAlpha(0f, OutSeconds));
        }
        _sequence = sequence;
    }

    /// <summary>
    /// Keeps the sequence from running on against the triangles of a destroyed view.
    /// </summary>
    protected override void OnDestroyView() => _sequence?.Kill();

    private UiSprite?[] Triangles() => [Triangle1, Triangle2, Triangle3, Triangle4];
}
