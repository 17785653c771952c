/*
 * Records pointer events as text, so a UI test can compare a whole interaction with a list of
 * strings. The handlers are explicit interface implementations, reachable through
 * IUiPointerHandler alone.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Host.Tests.Ui;

/// <summary>Writes every pointer notification of its object as "Name:event" into a shared log.</summary>
internal sealed class FakePointerListener : Component, IUiPointerHandler
{
    /// <summary>
    /// Give several listeners the same list to see the order of events across objects.
    /// </summary>
    public List<string> Log { get; set; } = [];

    private void Add(string what) => Log.Add($"{Name}:{what}");

    void IUiPointerHandler.OnHover(UiTouch touch, bool over) => Add(over ? "hover" : "unhover");

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed) => Add(pressed ? "press" : "release");

    void IUiPointerHandler.OnClick(UiTouch touch) => Add("click");

    void IUiPointerHandler.OnDoubleClick(UiTouch touch) => Add("doubleclick");

    void IUiPointerHandler.OnLongPress(UiTouch touch) => Add("longpress");

    void IUiPointerHandler.OnDragStart(UiTouch touch) => Add("dragstart");

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => Add($"drag({delta.X},{delta.Y})");

    /// <summary>
    /// With nothing under the pointer the name is empty, giving "dragend(over )".
    /// </summary>
    void IUiPointerHandler.OnDragEnd(UiTouch touch) => Add($"dragend(over {touch.Current?.Name})");

    /// <summary>
    /// The prefix is the receiving object and the brackets hold the dragged one, as in
    /// "Slot:drop(Item)".
    /// </summary>
    void IUiPointerHandler.OnDrop(UiTouch touch, SceneObject dragged) => Add($"drop({dragged.Name})");
}
