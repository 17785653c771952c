namespace Tidefall.Host.Input.Scripts;

/// <summary>
/// A parsed step: its index in the script, its kind, its time in seconds after the last waiting step ended, and
/// for a waiting step how long it may wait; whether it writes input.
/// </summary>
internal sealed record ScriptStep(int Index, string Kind, float Time, float? Timeout, bool Input, IScriptStep Step);
