/*
 * Walks the object trees of the JSON files directly in content/scenes and checks that a player can
 * learn the code of the keypad doors in them. KeypadType decides whether a node is such a door,
 * Walk pairs nodes with their summed positions, and Spelled reads a sign's digits back as text.
 * The test gathers its findings in one list and asserts on it at the end, so a single run reports
 * them together.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Tidefall.Game.Tests.Content;

/// <summary>
/// Every keypad door placed in a scene has its code set there, and a code sign near it spells that code: nothing in
/// the game lets a player learn it otherwise.
/// </summary>
public sealed class KeypadDoorContentTests
{
    private const float SignReach = 6f;
    private const string SignPrefix = "CodeSign_";
    private const string DigitTemplate = "world/signs/sign_digit_";
    private static readonly string[] KeypadTypes = ["DoorWithCode", "BunkerDoor"];

    private static string Content => Path.Combine(DataFixture.RepoRoot, "content");

    private static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllText(path))!;

    /// <summary>
    /// A component on the node itself wins. Otherwise the search follows the node's template, and
    /// that template's own template in turn, until a type matches, no template is named or the file
    /// does not exist; the last two give null.
    /// </summary>
    private static string? KeypadType(JsonNode node)
    {
        foreach (var c in node["components"]?.AsArray() ?? [])
        {
            if (KeypadTypes.Contains((string?)c!["type"])) return (string?)c["type"];
        }
        var key = (string?)node["template"];
        var file = key == null ? null : Path.Combine(Content, "templates", key + ".json");
        return file != null && File.Exists(file) ? KeypadType(Read(file)) : null;
    }

    private static Vector3 Position(JsonNode node) => node["position"] is JsonArray p ? new((float)p[0]!, (float)p[1]!, (float)p[2]!) : Vector3.Zero;

    private static IEnumerable<(JsonNode Node, Vector3 At)> Walk(JsonNode node, Vector3 parent)
    {
        // Offsets add up down the tree: a child at (1, 0, 2) in a parent at (10, 0, 5) comes out
        // at (11, 0, 7).
        var at = parent + Position(node);
        yield return (node, at);
        foreach (var child in node["children"]?.AsArray() ?? [])
        {
            foreach (var inner in Walk(child!, at)) yield return inner;
        }
    }

    /// <summary>
    /// Keeps the digit children in their listed order and joins what follows the prefix, so
    /// sign_digit_4, sign_digit_0 and sign_digit_7 spell "407".
    /// </summary>
    private static string Spelled(JsonNode sign) => string.Concat((sign["children"]?.AsArray() ?? [])
        .Select(c => (string?)c!["template"]).Where(t => t != null && t.StartsWith(DigitTemplate, StringComparison.Ordinal)).Select(t => t![DigitTemplate.Length..]));

    [Fact]
    public void Every_scene_keypad_door_has_a_code_and_a_sign_near_it_that_shows_it()
    {
        var errors = new List<string>();
        var doors = 0;
        foreach (var scene in Directory.GetFiles(Path.Combine(Content, "scenes"), "*.json"))
        {
            var all = (Read(scene)["objects"]?.AsArray() ?? []).SelectMany(o => Walk(o!, Vector3.Zero)).ToList();
            var signs = all.Where(o => ((string?)o.Node["name"])?.StartsWith(SignPrefix, StringComparison.Ordinal) == true).ToList();
            foreach (var (node, at) in all)
            {
                if (KeypadType(node) is not { } type) continue;
                doors++;
                var name = (string?)node["id"] ?? (string?)node["name"] ?? "?";
                // The code must stand on the scene node itself, in the component of the type
                // found. A door that has this component only through its template ends up with ""
                // and is reported.
                var password = (string?)node["components"]?.AsArray().FirstOrDefault(c => (string?)c!["type"] == type)?["password"] ?? "";
                if (password.Length == 0) errors.Add($"{Path.GetFileName(scene)}: {name}: no password");
                else if (!signs.Any(s => Vector3.Distance(s.At, at) <= SignReach && Spelled(s.Node) == password))
                    errors.Add($"{Path.GetFileName(scene)}: {name}: no code sign within {SignReach} m shows {password}");
            }
        }
        // Without this floor, scenes in which no door is recognised would pass with an empty error
        // list.
        Assert.True(doors >= 2, "the scenes hold " + doors + " keypad doors");
        Assert.Empty(errors);
    }
}
