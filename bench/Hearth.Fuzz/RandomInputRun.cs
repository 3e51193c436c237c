/*
 * Drives one headless game world through a seeded list of random events and stops at the first
 * broken check. Play builds the run; PlayAll opens the scene, then for each event restarts the
 * game if it quit, lets PlayOne choose an action and calls Check. The actions change the input
 * state and advance the world only through Frame, which also keeps the game clock and watches for
 * screens with nothing to press. Choices come from one Random seeded by the plan, so adding,
 * removing or reordering a draw changes what an existing seed plays.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Input;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Query;
using Hearth.Game;
using Hearth.Sdk.Settings;

namespace Hearth.Fuzz;

/// <summary>
/// Plays seeded random input on the game headless, as an impatient player would: presses on the
/// buttons on screen, taps, drags and holds anywhere, keys (Escape too, the back key on a phone),
/// waits, and the application paused and resumed. After every event it checks that nothing threw,
/// no error was logged, no balance went negative, every stored key kept its type, and that no screen
/// went 30 game seconds with nothing to press. Quitting restarts the game on the same save.
/// </summary>
public sealed class RandomInputRun : IDisposable
{
    /// <summary>Longest a screen may show nothing to press, in game seconds.</summary>
    public const double MaxSecondsWithNothingToPress = 30.0;

    /// <summary>
    /// How many notes a failure report carries; Note drops the oldest beyond this.
    /// </summary>
    private const int RecentEvents = 16;
    /// <summary>
    /// Frame looks for buttons only on every tenth frame, so the idle time is measured to within
    /// about ten frames.
    /// </summary>
    private const int FramesBetweenLooks = 10;

    /// <summary>
    /// Repeats weight the draw: Escape fills 3 of the 17 places, so it comes up about 18% of the
    /// time.
    /// </summary>
    private static readonly Key[] PressedKeys =
    [
        Key.Escape, Key.Escape, Key.Escape, Key.Space, Key.Enter, Key.W, Key.A, Key.S, Key.D,
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Backspace, Key.Tab, Key.Alpha1, Key.F5,
    ];

    private readonly RunPlan _plan;
    private readonly Action<World> _registerScenes;
    private readonly Func<string, bool>? _allowedError;
    private readonly Random _random;
    /// <summary>
    /// Handed to every world this run opens, so balances and the remembered key types carry over a
    /// restart.
    /// </summary>
    private readonly TypeCheckedStore _store = new();
    private readonly Queue<string> _recent = new();
    /// <summary>
    /// One buffer refilled by both PressAButton and Frame; its contents do not outlast a call to
    /// Frame.
    /// </summary>
    private readonly List<VisibleButton> _buttons = [];
    private readonly string _dataPath;
    private TestWorld _test = null!;
    private ErrorLines _errors = null!;
    /// <summary>
    /// The first idle-screen failure, set in Frame, possibly midway through an event, and returned
    /// by Check once that event ends.
    /// </summary>
    private string? _problem;
    private double _gameSeconds;
    /// <summary>
    /// The value of _gameSeconds when a button was last seen, or when the current world started.
    /// </summary>
    private double _lastPressable;
    private int _frames;
    private bool _paused;
    private bool _hasFirstScene;

    private RandomInputRun(RunPlan plan, Action<World> registerScenes, Func<string, bool>? allowedError)
    {
        _plan = plan;
        _allowedError = allowedError;
        _registerScenes = registerScenes;
        _random = new Random(plan.Seed);
        // A fresh name for each run keeps runs from sharing or deleting each other's data folder.
        _dataPath = Path.Combine(Path.GetTempPath(), "hearth-fuzz", Guid.NewGuid().ToString("N"));
    }

    /// <summary>Events played so far, restarts included.</summary>
    public int EventsPlayed { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public int FramesStepped => _frames;

    /// <summary>The scene names <paramref name="registerScenes"/> registers, sorted: the game's by default.</summary>
    public static IReadOnlyList<string> SceneNames(Action<World>? registerScenes = null)
    {
        using var test = new TestWorld();
        (registerScenes ?? GameScenes.RegisterAll)(test.World);
        var names = new List<string>(test.World.Scenes.Names);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Plays <paramref name="plan"/> on the scenes <paramref name="registerScenes"/> registers (the
    /// game's by default); null when every check held, else the first failure. Error lines that
    /// <paramref name="allowedError"/> accepts do not fail the run: faults known and tracked elsewhere.
    /// </summary>
    public static RunFailure? Play(RunPlan plan, Action<World>? registerScenes = null, Func<string, bool>? allowedError = null) =>
        Play(plan, registerScenes, allowedError, out _);

    /// <summary>As <see cref="Play(RunPlan, Action{World}?, Func{string, bool}?)"/>, also giving the frames stepped.</summary>
    public static RunFailure? Play(RunPlan plan, Action<World>? registerScenes, Func<string, bool>? allowedError, out int frames)
    {
        using var run = new RandomInputRun(plan, registerScenes ?? GameScenes.RegisterAll, allowedError);
        try
        {
            return run.PlayAll();
        }
        finally
        {
            // Set in a finally block so the count is given on failure too, and before the using
            // statement disposes the run.
            frames = run._frames;
        }
    }

    /// <summary>Ends the open world and removes the run's data folder.</summary>
    public void Dispose() => Close();

    private RunFailure? PlayAll()
    {
        try
        {
            if (!Start(_plan.Scene))
            {
                return Fail(0, $"scene '{_plan.Scene}' is not registered");
            }
        }
        catch (Exception e)
        {
            return Fail(0, $"an exception escaped while the scene opened: {e}");
        }

        for (var i = 0; i < _plan.Events; i++)
        {
            try
            {
                // Looked at before an event, so a quit made by one event is checked in the old
                // world first and acted on when the next begins. A quit on the last event starts
                // nothing.
                if (_test.World.App.QuitRequested)
                {
                    // A player who quits starts the game again, on the same save.
                    Note("the game quit: start again on the same save");
                    // Close also deletes the data folder; what the restarted game finds again is
                    // the in-memory store.
                    Close();
                    // Scenes registered by a caller may lack the game's first scene; the run then
                    // reopens the one it was planned for.
                    Start(_hasFirstScene ? GameScenes.First : _plan.Scene);
                }

                PlayOne();
            }
            catch (Exception e)
            {
                return Fail(i, $"an exception escaped: {e}");
            }

            // Raised only after the event, so while event i plays this equals i and the numbers in
            // the notes match the index in the failure.
            EventsPlayed++;
            if (Check() is { } reason)
            {
                return Fail(i, reason);
            }
        }

        return null;
    }

    /// <summary>
    /// Opens a new world on the shared store and returns false when the scene cannot be loaded. The
    /// error sink goes in before the scenes are registered and loaded, so that errors logged by
    /// those steps are caught.
    /// </summary>
    private bool Start(string scene)
    {
        // The seed's low bits pick the setup: bit 0 the device, bit 1 the consent, bits 2 and 3
        // the ads. Seed 5 (binary 0101) gives the desktop, consent given and ads that never fill.
        // Neighbouring seeds therefore cover different setups.
        var profile = (_plan.Seed & 1) == 0 ? DeviceProfile.AndroidPhone : DeviceProfile.Desktop;
        _test = new TestWorld(seed: _plan.Seed, store: _store, profile: profile, dataPath: _dataPath);
        _errors = new ErrorLines(_allowedError);
        _test.World.Logger.AddSink(_errors);
        SdkSettings.Install(_test.World, new SdkSettings
        {
            // Ads that always fill, never fill or come and go: each leads the game down other paths.
            Fill = ((_plan.Seed >> 2) & 3) switch
            {
                0 => FillMode.Always,
                1 => FillMode.Never,
                _ => FillMode.Flaky,
            },
            Seed = _plan.Seed,
            WriteRecords = false,
            ConsentGiven = (_plan.Seed & 2) == 0,
        });
        BindKeys(_test.World.Input);
        _registerScenes(_test.World);
        _hasFirstScene = _test.World.Scenes.Contains(GameScenes.First);
        _paused = false;
        // Game time runs on across restarts, so the idle count starts again from now and the new
        // world is not charged for the old one's wait.
        _lastPressable = _gameSeconds;
        return _test.World.LoadSceneImmediately(scene);
    }

    // The keyboard's named controls, as the desktop binds them.
    private static void BindKeys(InputState input)
    {
        var horizontal = input.Axis("Horizontal");
        horizontal.BindKeys(Key.A, Key.D);
        horizontal.BindKeys(Key.Left, Key.Right);
        var vertical = input.Axis("Vertical");
        vertical.BindKeys(Key.S, Key.W);
        vertical.BindKeys(Key.Down, Key.Up);
        input.Button("Jump").BindKey(Key.Space);
    }

    /// <summary>
    /// The bounds are running totals out of 100, tested from the top: a roll of 45 misses the first
    /// and lands in the second, a tap. Widening one case narrows the next unless the later bounds
    /// move too.
    /// </summary>
    private void PlayOne()
    {
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 40:
                PressAButton();
                break;
            case < 48:
                Tap(RandomPoint());
                break;
            case < 58:
                Drag();
                break;
            case < 62:
                PointerDown(RandomPoint(), _random.Next(4) == 0 ? 1 : 0);
                break;
            case < 68:
                MoveTo(RandomPoint());
                break;
            case < 72:
                ReleasePointer();
                break;
            case < 82:
                PressKey();
                break;
            case < 96:
                Wait();
                break;
            default:
                PauseAndResume();
                break;
        }
    }

    private void PressAButton()
    {
        UiQuery.InteractableButtons(_test.World, _buttons);
        if (_buttons.Count == 0)
        {
            // A frame still passes, so the idle time can grow even when presses find no target.
            Note("press: nothing to press; a frame");
            Frame();
            return;
        }

        // The target is settled before Tap, whose frames may refill the button list.
        var button = _buttons[_random.Next(_buttons.Count)];
        if (!UiQuery.TryGetPressPoint(_test.World, button, out var point, out _))
        {
            // With no press point found, the press goes to the middle of the visible part all the
            // same.
            point = button.VisibleRect.Center;
        }

        Note($"press {ScreenDump.Quote(button.Label)} at {Show(point)}");
        Tap(point, quiet: true);
    }

    /// <summary>
    /// Moving, pressing and releasing each get a frame of their own, so the game sees every change
    /// in a separate step. PressAButton passes quiet because it has already noted the press.
    /// </summary>
    private void Tap(Vector2 point, bool quiet = false)
    {
        if (!quiet)
        {
            Note($"tap at {Show(point)}");
        }

        var input = _test.World.Input;
        input.SetPointer(point);
        Frame();
        input.SetPointerButton(0, true);
        Frame();
        input.SetPointerButton(0, false);
        Frame();
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var button = _random.Next(4) == 0 ? 1 : 0;
        // From 2 to 21 moves. The first interpolation is already one step along and the last is
        // exactly the end point: 4 steps give 0.25, 0.5, 0.75 and 1.
        var steps = 2 + _random.Next(20);
        Note($"drag with button {button} from {Show(from)} to {Show(to)} in {steps} frames");
        var input = _test.World.Input;
        input.SetPointer(from);
        input.SetPointerButton(button, true);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }

        input.SetPointerButton(button, false);
        Frame();
    }

    /// <summary>
    /// Leaves the button down when it returns, so later events play with it held until a release,
    /// or a tap or drag that lets go of the same button.
    /// </summary>
    private void PointerDown(Vector2 point, int button)
    {
        Note($"pointer {button} down at {Show(point)} and held");
        _test.World.Input.SetPointer(point);
        _test.World.Input.SetPointerButton(button, true);
        Frame();
    }

    private void MoveTo(Vector2 point)
    {
        Note($"move to {Show(point)}");
        _test.World.Input.SetPointer(point);
        Frame();
    }

    /// <summary>
    /// Lets go of both buttons, as the run does not track which is held.
    /// </summary>
    private void ReleasePointer()
    {
        Note("release the pointer");
        _test.World.Input.SetPointerButton(0, false);
        _test.World.Input.SetPointerButton(1, false);
        Frame();
    }

    private void PressKey()
    {
        var key = PressedKeys[_random.Next(PressedKeys.Length)];
        // Two times in three a single frame; otherwise held for 1 to 90 frames.
        var frames = _random.Next(3) == 0 ? 1 + _random.Next(90) : 1;
        Note($"key {key} for {frames} frames");
        var input = _test.World.Input;
        input.SetKey(key, true);
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }

        input.SetKey(key, false);
        Frame();
    }

    private void Wait()
    {
        // One wait in eight is long, 60 to 419 frames; the others last 1 to 30. A quit cuts the
        // wait short so that the next event can restart the game.
        var frames = _random.Next(8) == 0 ? 60 + _random.Next(360) : 1 + _random.Next(30);
        Note($"wait {frames} frames");
        for (var i = 0; i < frames && !_test.World.App.QuitRequested; i++)
        {
            Frame();
        }
    }

    private void PauseAndResume()
    {
        var frames = 1 + _random.Next(180);
        Note($"pause the application for {frames} frames, then resume");
        _test.World.SetApplicationPaused(true);
        // Keeps Frame from adding to game time, so a long pause cannot count as a screen with
        // nothing to press.
        _paused = true;
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }

        _test.World.SetApplicationPaused(false);
        _paused = false;
        Frame();
    }

    /// <summary>
    /// Every step of the world goes through here, so that the frame count and the idle watch stay
    /// right. Paused frames are counted but add no game time.
    /// </summary>
    private void Frame()
    {
        _test.Step();
        _frames++;
        if (_paused)
        {
            return;
        }

        _gameSeconds += _test.FrameTime;
        if (_frames % FramesBetweenLooks != 0)
        {
            return;
        }

        UiQuery.InteractableButtons(_test.World, _buttons);
        if (_buttons.Count > 0)
        {
            // The idle time spans events and scene changes; only a look that finds a button, or a
            // new world, resets it.
            _lastPressable = _gameSeconds;
        }
        else if (_gameSeconds - _lastPressable > MaxSecondsWithNothingToPress && _problem is null)
        {
            _problem = string.Create(CultureInfo.InvariantCulture, $"nothing to press for {_gameSeconds - _lastPressable:0.0} game seconds on {_test.World.Scenes.ActiveSceneName}");
        }
    }

    /// <summary>
    /// Gives the first broken rule or null, with logged errors ahead of type changes, balances and
    /// the idle screen when several broke in one event. Exceptions are caught in PlayAll instead.
    /// </summary>
    private string? Check()
    {
        if (_errors.First is { } error)
        {
            return $"an error was logged: {error}";
        }

        if (_store.Mismatch is { } mismatch)
        {
            return $"a stored value changed its type: {mismatch}";
        }

        foreach (var key in (ReadOnlySpan<string>)[Hearth.Game.Keys.Coins, Hearth.Game.Keys.Gems, Hearth.Game.Keys.CoinsCount])
        {
            // PeekInt skips the type check, so this look cannot itself be recorded as a mismatch.
            var balance = _store.PeekInt(key);
            if (balance < 0)
            {
                return $"the balance '{key}' is negative: {balance}";
            }
        }

        return _problem;
    }

    /// <summary>
    /// The screen size is read anew for each point, and X is drawn before Y.
    /// </summary>
    private Vector2 RandomPoint()
    {
        var screen = Screen.Of(_test.World);
        return new Vector2((float)(_random.NextDouble() * screen.Width), (float)(_random.NextDouble() * screen.Height));
    }

    private void Note(string what)
    {
        if (_recent.Count == RecentEvents)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"#{EventsPlayed} [{_test.World.Scenes.ActiveSceneName}] {what}"));
    }

    /// <summary>
    /// Copies the notes, so the failure keeps them after the run ends. It reads the active scene
    /// from the world, so it has to run before Close.
    /// </summary>
    private RunFailure Fail(int at, string reason) =>
        new(_plan, at, _test.World.Scenes.ActiveSceneName, reason, [.. _recent]);

    /// <summary>
    /// Serves both a restart and the end of the run. The world may still be null if none was made,
    /// and the folder is removed even when disposing the world throws.
    /// </summary>
    private void Close()
    {
        try
        {
            _test?.Dispose();
        }
        finally
        {
            if (Directory.Exists(_dataPath))
            {
                Directory.Delete(_dataPath, recursive: true);
            }
        }
    }

    private static string Show(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0},{point.Y:0}");
}
