/*
 * Checks what the save store returns, commits and forgets. Tests that need a restart use the store
 * of a TestScene host, whose Restart leaves only committed data readable. The test of the batch
 * itself puts a SaveStore directly on a RecordingSaveBackend, which keeps the commits it receives
 * for inspection.
 */
using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Tests.Platform;

public sealed class SaveStoreTests
{
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_value_keeps_its_type_across_a_restart_and_reading_another_type_gives_the_default(string written)
    {
        var host = TestScene.Load(_ => { });
        switch (written)
        {
            case "int":
                host.Store.SetInt("k", 7);
                break;
            case "float":
                host.Store.SetFloat("k", 7.5f);
                break;
            default:
                host.Store.SetString("k", "7");
                break;
        }

        host.Store.Save();
        host.Restart();

        // Only the getter of the written type finds the value. After SetFloat 7.5, GetInt gives
        // its default -1, not 7, while HasKey still reports the key.
        Assert.Equal(written == "int" ? 7 : -1, host.Store.GetInt("k", -1));
        Assert.Equal(written == "float" ? 7.5f : -1f, host.Store.GetFloat("k", -1f));
        Assert.Equal(written == "string" ? "7" : "none", host.Store.GetString("k", "none"));
        Assert.True(host.Store.HasKey("k"));
    }

    [Fact]
    public void DeleteAll_then_Save_keeps_only_what_was_written_after_it()
    {
        var host = TestScene.Load(_ => { });
        host.Store.SetInt("a", 1);
        host.Store.SetString("b", "x");
        host.Store.Save();

        host.Store.DeleteAll();
        // The delete shows in reads at once, before Save commits it.
        Assert.False(host.Store.HasKey("a"));
        host.Store.SetInt("c", 3);
        host.Store.Save();
        host.Restart();

        Assert.Equal(["c"], host.Backend.Durable.Keys);
        Assert.Equal(3, host.Store.GetInt("c"));
        Assert.False(host.Store.HasKey("a"));
    }

    [Fact]
    public void A_key_written_twice_is_committed_once_with_its_last_value()
    {
        var backend = new RecordingSaveBackend();
        var store = new SaveStore(backend);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.SetInt("a", 2);
        // Pending changes hold one entry per key: "a" ends as 2 and "b" as null, which stands for
        // a delete.
        store.DeleteKey("b");

        store.Save();
        // Nothing is pending by now, so this call must not reach the backend; Assert.Single would
        // fail on a second commit.
        store.Save();

        var commit = Assert.Single(backend.Commits);
        Assert.False(commit.ClearFirst);
        Assert.Equal([new SaveChange("a", SaveValue.Of(2)), new SaveChange("b", null)], commit.Changes);
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void Restart_drops_unsaved_writes_and_keeps_saved_ones()
    {
        var host = TestScene.Load(_ => { });
        host.Store.SetInt("saved", 1);
        host.Store.Save();
        // This overwrites a committed 1 with a pending 2, so the restart has to bring back 1.
        host.Store.SetInt("saved", 2);
        host.Store.SetInt("unsaved", 3);

        host.Restart();

        Assert.Equal(1, host.Store.GetInt("saved"));
        Assert.False(host.Store.HasKey("unsaved"));
        Assert.False(host.Store.HasPendingChanges);
    }
}
