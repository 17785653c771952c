using System.Numerics;
using System.Text.Json.Nodes;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The save the combat stage plays on, written through the real start-up: a new game in slot 1, the pistol, the
/// rifle, the bow, the rocket launcher and the rod in the quick slots, their ammunition in the pockets, and a range
/// west of the start point set down with the replays' "place" steps as the level's own saved entities: two dummies,
/// a wooden target facing the start and a stack of three crates. <c>.ci/combat.json</c> sets up the same stage.
/// </summary>
public static class CombatFixture
{
    /// <summary>Quick slots 1 to 5, in order.</summary>
    public static readonly (string Item, int Amount)[] QuickSlots =
        [("desert_eagle", 1), ("m16", 1), ("bow", 1), ("rocket_launcher", 1), ("fishing_rod", 1)];

    public static readonly (string Item, int Amount)[] Pockets = [("pistol_ammo", 20), ("rifle_ammo", 30), ("arrow", 10), ("rocket", 2)];

    public static readonly (string Template, Vector3 At, float Yaw)[] Range =
    [
        ("shooting_dummy", new(-10, 6.2f, -23), 90),
        ("shooting_dummy", new(-10, 6.2f, -21), 90),
        ("wooden_target", new(-10, 6.2f, -18), 270),
        ("test_crate", new(-10, 6.2f, -14.5f), 0),
        ("test_crate", new(-10, 6.2f, -13.55f), 0),
        ("test_crate", new(-10, 7.1f, -14.02f), 0),
    ];

    public static void Write(GameBoot boot, InputScriptPlayer input) => ShelterFixture.WriteSlotOne(boot, input, () =>
    {
        ShelterFixture.Carry(QuickSlots, Pockets);
        input.Play([.. Range.Select(r => new JsonObject { ["place"] = r.Template, ["at"] = new JsonArray(r.At.X, r.At.Y, r.At.Z), ["yaw"] = r.Yaw })]);
    });
}
