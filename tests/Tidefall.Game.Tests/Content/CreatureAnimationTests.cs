/*
 * Builds shipped creature templates in a headless host, steps them at a fixed 30 frames a second,
 * and checks what animator parameters do to the limbs. The limb test samples a leg's pose every
 * frame while Speed is set, then compares it with the pose taken before the first step. The attack
 * test fires a trigger and reads back what ShotLog stored when the animation event arrived. xUnit
 * creates the class anew for each test case, so no case sees another's host or creatures.
 */
using System.Numerics;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Content;

// The shipped creature templates, built from the content folder and stepped headless.
public sealed class CreatureAnimationTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly HeadlessHost _host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));

    public CreatureAnimationTests()
    {
        // Runs before any test body, so the game's component types and host services are in place
        // when a template is instantiated.
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        HostServices.Install(_host.Engine);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("creatures/wolf", "Model/Leg1")]
    [InlineData("creatures/rabbit", "Model/Leg4")]
    [InlineData("creatures/humanoid_enemy_1", "Model/LegLeft")]
    [InlineData("creatures/zombie", "Model/LegRight")]
    public void A_limb_swings_while_the_speed_parameter_is_set_and_rests_when_it_drops(string template, string limb)
    {
        var root = _host.Engine.Templates.Instantiate(template);
        var animator = root.GetComponentInChildren<Animator>()!;
        var leg = root.Transform.Find(limb)!;
        var rest = leg.LocalRotation;
        var hip = leg.LocalPosition;
        // World position, unlike the local hip position above. Stride is measured against its Z,
        // so the figure describes the leg only while the creature itself stays where it was built.
        var foot = leg.GetChild(0).Position;

        _host.Step(20, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        // Precision 1 compares after rounding to one decimal, so the leg may be off by about 0.05
        // degrees.
        Assert.Equal(0f, Angle(leg.LocalRotation, rest), 1);

        // The mover reports its squared horizontal speed: 4 is 2 m/s.
        animator.SetFloat("Speed", 4f);
        var swing = new List<float>();
        var stride = 0f;
        for (var i = 0; i < 40; i++)
        {
            _host.Step(1, Frame);
            // Sampled every frame because the test needs both extremes of the swing, which a
            // single pose at the end could miss.
            swing.Add(SignedX(leg.LocalEulerAngles.X));
            stride = MathF.Max(stride, MathF.Abs(leg.GetChild(0).Position.Z - foot.Z));
            // The leg turns about the hip, which stays where the template put it.
            Assert.Equal(hip, leg.LocalPosition);
        }
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));
        Assert.True(swing.Min() < -15f && swing.Max() > 15f, $"{limb} swung only from {swing.Min()} to {swing.Max()} degrees");
        Assert.True(stride > 0.01f, $"the lower part of {limb} moved only {stride} m along the body");

        animator.SetFloat("Speed", 0f);
        _host.Step(20, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(0f, Angle(leg.LocalRotation, rest), 1);
    }

    [Theory]
    [InlineData("creatures/humanoid_enemy_1")]
    [InlineData("creatures/humanoid_enemy_2")]
    [InlineData("creatures/humanoid_enemy_3")]
    public void An_attack_sends_one_StartShoot_with_the_weapon_raised_level_and_returns_to_idle(string template)
    {
        var root = _host.Engine.Templates.Instantiate(template);
        var animator = root.GetComponentInChildren<Animator>()!;
        var weapon = root.Transform.Find("Model/ArmRight/Weapon")!;
        var shots = (ShotLog)root.AddComponent(new ShotLog(weapon));

        _host.Step(5, Frame);
        animator.SetTrigger("Attack");
        shots.Start = _host.Engine.Time.FrameCount;
        var clip = animator.GetClipLength("Gunplay");
        // The half second beyond the clip leaves time to start and to blend back to Idle: a 1 s
        // clip gives 1.5 s, or 45 frames.
        var frames = (int)MathF.Ceiling((clip + 0.5f) / Frame);
        _host.Step(frames, Frame);

        var shot = Assert.Single(shots.Shots);
        Assert.Equal("StartShoot", shot.Name);
        // A quarter second into the clip (which starts a frame after the trigger), once the arm is up.
        Assert.InRange((shot.Frame - shots.Start) * Frame, 0.25f, 0.25f + 2 * Frame);
        // For unit vectors a dot product above 0.95 means within about 18 degrees of straight
        // ahead.
        Assert.True(Vector3.Dot(shot.WeaponForward, root.Transform.Forward) > 0.95f, $"the weapon pointed {shot.WeaponForward} when it fired");
        Assert.True(shot.WeaponPosition.Y > 1.1f, $"the weapon was at {shot.WeaponPosition} when it fired");
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        // The log is not cleared, so a total of two shows that the second trigger sent exactly one
        // more event.
        animator.SetTrigger("Attack");
        _host.Step(frames, Frame);
        Assert.Equal(2, shots.Shots.Count);
    }

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation. The clamp keeps a dot
    /// product rounded just above 1 from making Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Maps 0..360 to a signed angle, so a backward swing read as 340 becomes -20; without it the
    /// minimum could not fall below -15.
    /// </summary>
    private static float SignedX(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>Records each event with its frame and where the weapon pointed as it arrived.</summary>
    private sealed class ShotLog(Transform weapon) : Component, IAnimationEventReceiver
    {
        public int Start { get; set; }

        public List<(string Name, int Frame, Vector3 WeaponForward, Vector3 WeaponPosition)> Shots { get; } = [];

        /// <summary>
        /// The vectors are copied here, at the moment of the event, so later steps that lower the
        /// arm do not alter the record.
        /// </summary>
        public void OnAnimationEvent(string name) => Shots.Add((name, Engine.Time.FrameCount, weapon.Forward, weapon.Position));
    }
}
