using Pitchside.Platform;

namespace Pitchside.Desktop.Scripting;

/// <summary>
/// Plays a script against the running game in game time: each frame it runs commands until one has to wait (a
/// wait, a condition on the game's texts, or the frame a tap needs to release). Waiting on game time and on what
/// the game shows makes a script run the same on a slow or busy machine. A failed command ends the run, closing
/// the game normally, and makes the exit code say so.
/// </summary>
internal sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptHost host)
{
    /// <summary>Seconds of game time a wait-until may take before the run fails.</summary>
    public const float UntilLimitSeconds = 60;

    private WaitUntilStep? _until;
    private float _untilLeft;
    private int _next;
    private float _waitLeft;
    private bool _tapPending;
    private bool _releaseAfterWait;

    public bool Failed { get; private set; }

    public bool Finished => _next >= steps.Count && _waitLeft <= 0 && !_tapPending && _until == null;

    /// <summary>Runs the script for one frame of <paramref name="deltaSeconds"/> of game time.</summary>
    public void Advance(float deltaSeconds)
    {
        if (_until != null && !UntilMet(deltaSeconds))
        {
            return;
        }

        if (_tapPending)
        {
            // The release happens in the host's next frame; give it that frame before going on.
            _tapPending = false;
            return;
        }

        if (_waitLeft > 0)
        {
            _waitLeft -= deltaSeconds;
            if (_waitLeft > 0)
            {
                return;
            }

            if (_releaseAfterWait)
            {
                // The lift happens in the host's next frame, like a tap's.
                _releaseAfterWait = false;
                host.Release();
                _tapPending = true;
                return;
            }
        }

        while (_next < steps.Count && !Failed)
        {
            var step = steps[_next++];
            if (!Run(step))
            {
                Failed = true;
                host.Quit();
                return;
            }

            if (_waitLeft > 0 || _tapPending || _until != null || step is QuitStep)
            {
                return;
            }
        }

        if (_next == steps.Count && !Failed && steps.Count > 0 && steps[^1] is not QuitStep)
        {
            // A script that ends without quit still ends the run: it is a test, not a session to keep open.
            _next++;
            host.Quit();
        }
    }

    private bool Run(ScriptStep step)
    {
        switch (step)
        {
            case TapStep tap:
                host.Tap(tap.Point);
                _tapPending = true;
                return true;
            case TapWidgetStep tapWidget:
                if (!host.TryFindWidget(tapWidget.Widget, out var centre))
                {
                    return Fail(step, $"no visible widget \"{tapWidget.Widget}\"");
                }

                host.Tap(centre);
                _tapPending = true;
                return true;
            case HoldWidgetStep hold:
                if (!host.TryFindWidget(hold.Widget, out var held))
                {
                    return Fail(step, $"no visible widget \"{hold.Widget}\" to hold");
                }

                host.Press(held);
                _waitLeft = hold.Seconds;
                _releaseAfterWait = true;
                return true;
            case PressWidgetStep press:
                if (!host.TryFindWidget(press.Widget, out var pressed))
                {
                    return Fail(step, $"no visible widget \"{press.Widget}\" to press");
                }

                host.Press(pressed);
                return true;
            case ReleaseStep:
                host.Release();
                _tapPending = true;
                return true;
            case WaitUntilStep until:
                _until = until;
                _untilLeft = UntilLimitSeconds;
                return true;
            case ExpectTextStep expectText:
                return ExpectText(expectText);
            case WaitStep wait:
                _waitLeft = wait.Seconds;
                return true;
            case KeyStep key:
                host.PressKey(key.Key);
                return true;
            case ScreenshotStep shot:
                return host.Screenshot(shot.File, shot.WholeWindow) || Fail(step, $"the screenshot \"{shot.File}\" could not be written");
            case ExpectSettingStep expect:
                var actual = host.ReadSetting(expect.Key);
                return string.Equals(actual, expect.Value, StringComparison.OrdinalIgnoreCase)
                    || Fail(step, $"setting {expect.Key} is {actual ?? "(not stored)"}, expected {expect.Value}");
            case QuitStep:
                host.Quit();
                return true;
            default:
                return Fail(step, "cannot run this step");
        }
    }

    private bool ExpectText(ExpectTextStep step)
    {
        var shown = host.ReadWidgetText(step.Widget);
        if (shown == null)
        {
            return Fail(step, $"no visible widget \"{step.Widget}\" with a label");
        }

        return Shows(shown, step.Text, step.Contains) || Fail(step, $"\"{step.Widget}\" shows \"{Escaped(shown)}\", expected {(step.Contains ? "it to contain " : "")}\"{Escaped(step.Text)}\"");
    }

    // True once the condition holds (the script goes on in this frame); a condition still unmet past the limit
    // fails the run.
    private bool UntilMet(float deltaSeconds)
    {
        var until = _until!;
        var shown = until.Text == null ? null : host.ReadWidgetText(until.Widget);
        var met = until.Text == null
            ? host.TryFindWidget(until.Widget, out _) != until.Gone
            : Shows(shown, until.Text, until.Contains);
        if (met)
        {
            _until = null;
            return true;
        }

        _untilLeft -= deltaSeconds;
        if (_untilLeft > 0)
        {
            return false;
        }

        _until = null;
        var what = until.Text == null
            ? $"\"{until.Widget}\" to {(until.Gone ? "go" : "show")}"
            : $"\"{until.Widget}\" to show {(until.Contains ? "text containing " : "")}\"{Escaped(until.Text)}\" (it shows {(shown == null ? "no label" : $"\"{Escaped(shown)}\"")})";
        _ = Fail(until, $"waited {UntilLimitSeconds:0} s of game time for {what}");
        Failed = true;
        host.Quit();
        return false;
    }

    private static bool Shows(string? shown, string text, bool contains) =>
        shown != null && (contains ? shown.Contains(text, StringComparison.Ordinal) : shown.Trim() == text);

    private static string Escaped(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);

    private static bool Fail(ScriptStep step, string message)
    {
        GameLog.Error($"script line {step.Line}: {message}");
        return false;
    }
}
