/*
 * Lends view parts to entities and takes them back, keeping the idle ones in one stack per asset
 * key. Get pops a stack or instantiates the asset, then binds the view; Release parks the view
 * under Root, unbinds it and pushes it for the next Get. A view on loan is in no stack, so
 * PooledCount covers idle views alone.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Lod;

/// <summary>View parts by asset key, reused across the entities of one key while the level's scene lives.</summary>
public sealed class EntityViewPool
{
    public const string RootName = "EntityViewPoolManagerRoot";
    public const string InvalidKeyMessage = "Invalid ViewPartPrefabName at ";

    private readonly Dictionary<string, Stack<EntityRootViewController>> _stacks = new(StringComparer.Ordinal);

    public EntityViewPool(Engine engine)
    {
        var root = new SceneObject(engine, RootName);
        root.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Root = root.Transform;
    }

    public Transform Root { get; }

    public int PooledCount(string key) => _stacks.TryGetValue(key, out var stack) ? stack.Count : 0;

    /// <summary>A view part for the entity's key, from the pool or made new, bound to the entity; null without a key.</summary>
    public EntityRootViewController? Get(EntityController entity)
    {
        var lod = entity.GetLogicComponentByInterface<ILodComponent>();
        var key = lod?.ViewPartPrefabName();
        if (string.IsNullOrEmpty(key)) return null;
        EntityRootViewController? view = null;
        if (_stacks.TryGetValue(key, out var stack) && stack.Count > 0) view = stack.Pop();
        else
        {
            var instance = AssetResourcesManager.Instantiate(key, null, false);
            view = instance?.GetComponent<EntityRootViewController>();
            if (view == null)
            {
                // An asset without the root controller cannot serve as a view, so the instance is
                // destroyed here rather than left in the scene.
                instance?.Destroy();
                Log.Error(InvalidKeyMessage + entity.Name);
                return null;
            }
            // Needed once per instance: views popped from a stack went through this when they were
            // made.
            view.CollectViewComponents();
        }
        view.Bind(entity);
        return view;
    }

    /// <summary>
    /// The key is read from the entity again, so it must still be the one Get used, or the view
    /// lands in another key's stack.
    /// </summary>
    public void Release(EntityController entity, EntityRootViewController view)
    {
        var lod = entity.GetLogicComponentByInterface<ILodComponent>();
        if (lod == null) return;
        var key = lod.ViewPartPrefabName();
        view.Transform.SetParent(Root, keepWorldPose: false);
        view.Unbind();
        if (!_stacks.TryGetValue(key, out var stack))
        {
            stack = new Stack<EntityRootViewController>();
            _stacks[key] = stack;
        }
        stack.Push(view);
    }
}
