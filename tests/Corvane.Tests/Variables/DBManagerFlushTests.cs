/*
 * Checks when DBManager flushes the settings store: on the tenth pending write, at once for a
 * WriteThrough variable, on focus loss and on quit. SetValue and ApplyChange put the value into
 * the store immediately; the flush is a separate step that clears the pending count and the dirty
 * state of tracked variables. The constructor binds DBManager to a memory store, and tests that
 * need application events or a failing flush call Init again with a World or another store.
 */
using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class DBManagerFlushTests
{
    private readonly MemorySettingsStore _settings = new();

    public DBManagerFlushTests() => DBManager.Init(_settings);

    [Fact]
    public void NineWritesDoNotFlushAndTheTenthDoesAndResetsTheCount()
    {
        var level = new DBInt { Key = "level" };
        var coins = new DBInt { Key = "coins" };

        // Even steps write level and odd ones coins, so level ends at 8. The pending count rises
        // per write, not per variable: two variables give nine.
        for (var i = 0; i < 9; i++)
        {
            (i % 2 == 0 ? level : coins).SetValue(i);
        }
        Assert.Equal(0, _settings.FlushCount);
        Assert.Equal(9, DBManager.DirtyVariablesCount);
        Assert.True(level.DirtyState);
        // The value is in the store before any flush, so a reader of the store does not have to
        // wait for one.
        Assert.Equal(8, _settings.GetInt("level"));

        coins.ApplyChange(1);

        Assert.Equal(1, _settings.FlushCount);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
        Assert.False(level.DirtyState);
        Assert.False(coins.DirtyState);
    }

    [Fact]
    public void ReadsTrackAVariableAndTheFirstOneSeenUnderAKeyStays()
    {
        _settings.SetInt("shared", 4);
        var first = new DBInt { Key = "shared" };
        var second = new DBInt { Key = "shared" };
        // The order of these loads matters: first claims the key, and second can still read and
        // write it but is not tracked.
        first.Load();
        second.Load();
        Assert.Equal(4, second.GetValue());

        // Both objects share the store entry but each holds its own value, so first sees the 6
        // only after Refresh reads the key again.
        second.SetValue(6);
        first.Refresh();
        Assert.Equal(6, first.GetValue());

        first.SetValue(5);
        DBManager.SaveDirtyVariables();
        // Only the tracked variable learns of the flush; the second keeps its dirty state.
        Assert.False(first.DirtyState);
        Assert.True(second.DirtyState);
        Assert.Equal(5, _settings.GetInt("shared"));
    }

    [Fact]
    public void AFailedFlushIsLoggedOnceAndKeepsTheWritesPendingUntilOneSucceeds()
    {
        var failing = new FailingFlushStore();
        DBManager.Init(failing);
        var level = new DBInt { Key = "level", WriteThrough = true };
        using var log = Log.Capture();

        // WriteThrough makes each write attempt a flush. The twelve failures give one log line,
        // and the pending count runs past ten to 12 because only a successful flush resets it.
        for (var i = 0; i < 12; i++)
        {
            level.SetValue(i);
        }

        Assert.Equal(
            ["[ERR][DBM] Flushing the settings failed: disk full; the values stay in memory and every later save tries again"],
            log.Lines);
        Assert.True(level.DirtyState);
        Assert.Equal(12, DBManager.DirtyVariablesCount);

        failing.Fail = false;
        // This write tries the flush again; its success clears all the pending writes and logs the
        // recovery once.
        level.SetValue(12);
        Assert.False(level.DirtyState);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
        Assert.Equal("[INFO][DBM] The settings are saved again", log.Lines[^1]);
    }

    /// <summary>
    /// Each case is a delegate because xUnit reads this data before it constructs the test object.
    /// The variable is thus created and written only after the constructor has bound DBManager to
    /// the test's store.
    /// </summary>
    public static TheoryData<string, Action> WriteThroughKinds => new()
    {
        { "DBInt", () => new DBInt { Key = "k", WriteThrough = true }.SetValue(3) },
        { "DBInt change", () => new DBInt { Key = "k", WriteThrough = true }.ApplyChange(2) },
        { "DBLong", () => new DBLong { Key = "k", WriteThrough = true }.SetValue(5_000_000_000) },
        { "DBFloat", () => new DBFloat { Key = "k", WriteThrough = true }.SetValue(0.5f) },
        { "DBBool", () => new DBBool { Key = "k", WriteThrough = true }.SetValue(true) },
        { "DBBoolWithEvent", () => new DBBoolWithEvent { Key = "k", WriteThrough = true }.SetValue(true) },
        { "DBString", () => new DBString { Key = "k", WriteThrough = true }.ApplyChange("x") },
    };

    [Theory]
    [MemberData(nameof(WriteThroughKinds))]
    public void AWriteThroughVariableIsFlushedByItsFirstChangeWhileOthersStillBatch(string kind, Action write)
    {
        // This pending write shows that a flush caused by another variable covers the whole store
        // and clears this one's dirty state too.
        var batched = new DBInt { Key = "batched" };
        batched.SetValue(7);
        Assert.Equal(0, _settings.FlushCount);

        write();

        Assert.True(_settings.FlushCount == 1, kind);
        Assert.False(batched.DirtyState);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    [Fact]
    public void LosingFocusFlushesAfterASingleWriteAndRegainingItDoesNot()
    {
        var world = new World();
        DBManager.Init(world);
        var settings = (MemorySettingsStore)world.Settings;
        var sound = new DBBool { Key = "sound" };

        sound.SetValue(true);
        world.SendApplicationFocus(true);
        Assert.Equal(0, settings.FlushCount);

        world.SendApplicationFocus(false);

        Assert.Equal(1, settings.FlushCount);
        Assert.False(sound.DirtyState);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    [Fact]
    public void LosingFocusFlushesWhatEveryFocusLossWriterWroteWhicheverHeardItFirst()
    {
        var world = new World();
        DBManager.Init(world);
        var paused = new DBBool { Key = "paused" };
        paused.SetValue(false);
        // The writer joins after Init and the first write, so the manager's handler hears the
        // focus loss while paused is still false. Flushing right then would leave the writer's
        // change pending, so the flush has to cover writes made later in the same event.
        world.CreateObject("Writer").AddComponent(new FocusLossWriter(paused));

        world.SendApplicationFocus(false);

        Assert.True(paused.Value);
        Assert.False(paused.DirtyState);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    [Fact]
    public void TheQuitHandlerIsCreatedOnceAndSurvivesSceneLoads()
    {
        var world = new World();
        world.Scenes.Register(1, "Game", _ => { });
        DBManager.Init(world);
        var level = new DBInt { Key = "level" };

        level.Load();
        level.SetValue(2);
        // Single mode replaces the current scene, so the handler survives only because it lives in
        // KeptObjects. The two frames give the asynchronous load time to run before the next
        // write.
        world.Scenes.LoadSceneAsync(1, LoadSceneMode.Single);
        world.Frame(0.02f);
        world.Frame(0.02f);
        level.SetValue(3);
        world.SendApplicationFocus(false);

        var handler = Assert.Single(world.FindObjectsOfType<ApplicationQuitHandler>());
        Assert.Equal("ApplicationQuitHandler", handler.Name);
        Assert.Same(world.Scenes.KeptObjects, handler.GameObject.Scene);
        Assert.Equal(1, ((MemorySettingsStore)world.Settings).FlushCount);
    }

    [Fact]
    public void QuittingFlushesWritesMadeByOtherQuitCallbacksToo()
    {
        var world = new World();
        DBManager.Init(world);
        var settings = (MemorySettingsStore)world.Settings;
        var sessions = new DBInt { Key = "sessions" };
        sessions.Load();
        world.CreateObject("Writer").AddComponent(new WritesOnQuit(sessions));

        // Nothing is pending before this call: sessions goes from 0 to 1 inside the quit
        // callbacks, so a single flush that clears its dirty state must come after that write.
        world.Quit();

        Assert.Equal(1, settings.FlushCount);
        Assert.Equal(1, settings.GetInt("sessions"));
        Assert.False(sessions.DirtyState);
    }

    private sealed class WritesOnQuit(DBInt variable) : Component
    {
        protected override void OnApplicationQuit() => variable.ApplyChange(1);
    }

    // Created after the manager's quit handler, so it hears focus loss after it.
    private sealed class FocusLossWriter(DBBool variable) : Component
    {
        protected override void OnApplicationFocus(bool hasFocus)
        {
            if (!hasFocus)
            {
                variable.SetValue(true);
            }
        }
    }
}
