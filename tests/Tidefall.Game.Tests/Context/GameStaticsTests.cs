using System.Reflection;
using System.Runtime.CompilerServices;
using Tidefall.Game.Context;

namespace Tidefall.Game.Tests.Context;

/// <summary>
/// The game keeps its state per engine (the game context), so engines side by side, as the tests run, never share a
/// game. A mutable static (a settable hook, a lazily made singleton, a table filled at run time) would bring back
/// the process-wide state that made the suite run one test at a time.
/// </summary>
public sealed class GameStaticsTests
{
    // A lookup table that is only read is frozen (FrozenDictionary, FrozenSet) and passes.
    private static readonly Type[] MutableCollections =
        [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedDictionary<,>)];

    [Fact]
    public void No_static_field_of_the_game_can_be_reassigned()
    {
        var settable = StaticFields()
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(Name)
            .ToList();

        Assert.True(settable.Count == 0, "Reassignable statics:\n" + string.Join('\n', settable));
    }

    [Fact]
    public void No_static_collection_of_the_game_is_filled_at_run_time()
    {
        var collections = StaticFields()
            .Where(f => f.IsInitOnly && f.FieldType.IsGenericType && MutableCollections.Contains(f.FieldType.GetGenericTypeDefinition()))
            .Select(Name)
            .ToList();

        Assert.True(collections.Count == 0, "Static collections:\n" + string.Join('\n', collections));
    }

    private static IEnumerable<FieldInfo> StaticFields() =>
        typeof(GameContext).Assembly.GetTypes()
            .Where(t => !IsCompilerGenerated(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

    // Lambda caches, iterator and async state machines belong to the compiler, not to the game's state.
    private static bool IsCompilerGenerated(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        }
        return false;
    }

    private static string Name(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;
}
