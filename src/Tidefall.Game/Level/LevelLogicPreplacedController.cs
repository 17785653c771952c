using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>Base of level logic placed in a level scene; every step does nothing here.</summary>
public abstract class LevelLogicPreplacedController : Component
{
    /// <summary>The level-logic store of the loaded scene's record.</summary>
    protected static PreplacedLevelLogicStore? Store => LevelManager.Instance?.LevelLogicStore;

    /// <summary>Once when the level starts.</summary>
    public virtual void Init()
    {
    }

    /// <summary>On every level start, after the level's entities are restored.</summary>
    public virtual void NewLevel()
    {
    }

    /// <summary>After <see cref="NewLevel"/>, only when the scene had a save record.</summary>
    public virtual void Restore(double offlineSeconds)
    {
    }

    /// <summary>While the scene's record is written; state goes into <see cref="Store"/>.</summary>
    public virtual void Save()
    {
    }

    public virtual void Update(float dt)
    {
    }

    /// <summary>When the level is left.</summary>
    public virtual void Unload()
    {
    }
}
