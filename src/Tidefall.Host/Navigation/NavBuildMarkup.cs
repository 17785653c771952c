using Tidefall.Host.Objects;

namespace Tidefall.Host.Navigation;

/// <summary>Overrides the area of, or leaves out of the bake, every source whose object lies under <see cref="Root"/>.</summary>
public sealed record NavBuildMarkup(Transform Root, bool OverrideArea, int Area, bool IgnoreFromBuild);
