/*
 * Shows one PlayerStat as a rounded number and signals when it is low. Bind ties the view to a
 * stat, after which two paths keep it current: OnFrame polls the value, while the stat's
 * OnStateChanged event switches colour and animation. Unbind detaches the handler on rebinding and
 * on destruction.
 */
using System.Globalization;
using System.Numerics;
using Tidefall.Game.Player.Stats;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>One survival stat on the HUD: its rounded value, white while normal, red with an endless punch while low.</summary>
public sealed class UiChangingStatView : Component, IFrameUpdate
{
    public const float PunchSeconds = 1f;
    public const int PunchVibrato = 7;

    private PlayerStat? _stat;

    public UiSprite? Icon { get; set; }

    public UiLabel? CurrentLevelLabel { get; set; }

    public Color LowColor { get; set; }

    public Vector3 PunchVector { get; set; }

    public int ShownValue { get; private set; }

    public bool IsBound { get; private set; }

    public bool IsLow { get; private set; }

    public void Bind(PlayerStat stat)
    {
        // Drops the handler on a previous stat first; otherwise that stat would go on recolouring
        // this view.
        Unbind();
        _stat = stat;
        Refresh();
        stat.OnStateChanged += OnStateChanged;
        IsBound = true;
        // The colour and punch must be set before ShowLow below reads them; values assigned before
        // Bind are overwritten.
        LowColor = new Color(226 / 255f, 50 / 255f, 33 / 255f, 1f);
        PunchVector = new Vector3(1.1f, 1.2f, 0f);
        if (stat.State == PlayerStatState.Normal) ShowNormal();
        else ShowLow();
    }

    public void Refresh()
    {
        if (_stat == null) return;
        ShownValue = RoundHalfToEven(_stat.Value);
        if (CurrentLevelLabel != null) CurrentLevelLabel.Text = ShownValue.ToString("0", CultureInfo.InvariantCulture);
    }

    public void OnFrame()
    {
        // Compares rounded values, so the text is rewritten only when the displayed number
        // changes: 41.6 to 42.3 stays 42.
        if (IsBound && _stat != null && RoundHalfToEven(_stat.Value) != ShownValue) Refresh();
    }

    public void OnStateChanged(PlayerStatState state)
    {
        if (state == PlayerStatState.Normal) ShowNormal();
        else ShowLow();
    }

    public void ShowNormal()
    {
        IsLow = false;
        SetColor(Color.White);
        if (Icon == null) return;
        // The punch loops forever, so it is killed before the scale is reset; a live tween would
        // move the scale again.
        TweenSystem.Get(Engine).Kill(Icon.Transform);
        Icon.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Each low state adds a punch; killing them puts the icon back at its own size.</summary>
    public void ShowLow()
    {
        IsLow = true;
        SetColor(LowColor);
        if (Icon == null) return;
        Icon.Transform.TweenPunchScale(PunchVector, PunchSeconds, PunchVibrato, 0f).SetLoops(-1);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int RoundHalfToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private void SetColor(Color color)
    {
        if (Icon != null) Icon.Color = color;
        if (CurrentLevelLabel != null) CurrentLevelLabel.Color = color;
    }

    private void Unbind()
    {
        if (_stat != null) _stat.OnStateChanged -= OnStateChanged;
        _stat = null;
        IsBound = false;
    }

    protected override void OnDestroyed() => Unbind();
}
