namespace Tidefall.Game.Core.Data;

/// <summary>
/// A part of the catalogue built on first use, once, whichever engine asks first; the others wait for it. The
/// builder may read the part while filling it (the lock is re-entrant on its own thread) and then meets what is
/// filled so far, as item lookups made while the item file loads do. A fill that throws keeps what it filled.
/// </summary>
internal sealed class CataloguePart<T>(Func<T> create, Action<T> fill)
    where T : class
{
    private readonly Lock _gate = new();
    private T? _value;
    private volatile bool _built;

    public T Value
    {
        get
        {
            if (_built) return _value!;
            lock (_gate)
            {
                if (_value == null)
                {
                    _value = create();
                    try
                    {
                        fill(_value);
                    }
                    finally
                    {
                        _built = true;
                    }
                }
                return _value;
            }
        }
    }
}
