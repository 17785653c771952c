/*
 * Positions and turns the ghost against the snap point it was last given. SnapToPlacer and
 * RotateStep both set the angles to the base orientation plus RotationStep quarter turns, while
 * RotateFree turns the ghost without touching RotationStep, so the next snap drops a free turn.
 */
using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>The ghost of a construction part: it sits on a snap point and turns in allowed 90-degree steps.</summary>
public sealed class ConstructionTemplate : Component
{
    public const float StepDegrees = 90f;

    /// <summary>Base orientation from the snap point's owner part instead of the snap point itself.</summary>
    [TemplateField]
    public bool UseRootObjectRotation { get; set; }

    [TemplateField]
    public bool Allow90 { get; set; } = true;

    [TemplateField]
    public bool Allow180 { get; set; } = true;

    [TemplateField]
    public bool Allow270 { get; set; } = true;

    public Transform TemplateTransform => Transform;

    public int RotationStep { get; set; }

    public ConstructionPartPlacer? CurrentPlacer { get; private set; }

    public bool SnapToPlacer(ConstructionPartPlacer? placer)
    {
        CurrentPlacer = placer;
        // Without a snap point the ghost keeps its last position and angles.
        if (placer == null) return false;
        Transform.Position = placer.Transform.Position;
        Transform.EulerAngles = StepAngles();
        return true;
    }

    public Vector3 GetBaseEulerAngles()
    {
        if (CurrentPlacer == null) return Vector3.Zero;
        if (UseRootObjectRotation && CurrentPlacer.MainObject != null) return CurrentPlacer.MainObject.Transform.EulerAngles;
        return CurrentPlacer.Transform.EulerAngles;
    }

    public void RotateStep(bool forward)
    {
        if (CurrentPlacer is { FreezeRotation: true }) return;
        // Yaw is measured from the snap point: a ghost at 10 on a point at 90 gives -80, wrapped
        // to 280, so step 3 with a rest of 10.
        var a = Transform.LocalEulerAngles.Y - (CurrentPlacer?.Transform.EulerAngles.Y ?? 0f);
        if (a < 0) a += 360f;
        var step = (int)(a / StepDegrees);
        var rest = a % StepDegrees;
        // Turning back from between two steps only drops the rest, so 280 goes to 270; otherwise
        // the search moves to the next allowed step.
        if (rest < 0.001f || forward)
        {
            var direction = forward ? 1 : -1;
            for (var i = 0; i < 4; i++)
            {
                // Adding 4 keeps the remainder from going negative: back from 0 gives 3. Step 0 is
                // allowed in any case, so four tries suffice.
                step = (step + direction + 4) % 4;
                if (IsStepAllowed(step)) break;
            }
        }
        RotationStep = step % 4;
        Transform.EulerAngles = StepAngles();
    }

    public void RotateFree(float degrees)
    {
        if (CurrentPlacer is { FreezeRotation: true }) return;
        var e = Transform.EulerAngles;
        var yaw = (e.Y + degrees) % 360f;
        // The remainder keeps its sign in C#: 10 turned by -30 gives -20, which becomes 340.
        if (yaw < 0) yaw += 360f;
        Transform.EulerAngles = e with { Y = yaw };
    }

    public void ResetRotationStep() => RotationStep = 0;

    public bool IsCurrentStepAllowed() => IsStepAllowed(RotationStep);

    private bool IsStepAllowed(int step) => step switch
    {
        1 => Allow90,
        2 => Allow180,
        3 => Allow270,
        _ => true,
    };

    private Vector3 StepAngles()
    {
        var e = GetBaseEulerAngles();
        // A base yaw of 270 with step 2 gives 450, wrapped to 90.
        return e with { Y = Angles.Wrap360(e.Y + RotationStep * StepDegrees) };
    }
}
