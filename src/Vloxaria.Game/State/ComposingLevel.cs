using System.Globalization;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.State;

/// <summary>
/// The composing level and what follows from it: a level that never lags behind the stored videos, and the
/// duration of the next composition with the composing controller's tap row, by level, apartment and boost.
/// </summary>
internal sealed class ComposingLevel
{
    private readonly GameDataManager data;

    public ComposingLevel(GameDataManager data) => this.data = data;

    /// <summary>The first level at or above this one whose next video has no record stored yet.</summary>
    public float FirstFreeLevel(float level)
    {
        var services = data.Services;
        var store = services.Store;
        int i = (int)level;
        while (i < StoredValues.MaxCreateLevel && HasRecord(store, i))
        {
            i++;
        }

        if (i > level)
        {
            services.Log.Log("Videos are stored past level " + level.ToString(CultureInfo.InvariantCulture) + "; the level is raised to "
                + i.ToString(CultureInfo.InvariantCulture));
        }

        return i;
    }

    public float CreateTime()
    {
        float t = CreateTimeForLevel();
        int room = StoredValues.CURRENT_ROOM.Read(data.Services);
        if (room is >= 1 and <= 3)
        {
            t = GameDataManager.ROOM_CREATE_TIME_NUM[room];
        }

        if (data.Shop?.hasCompSpdUp == true)
        {
            t *= 0.5f;
        }

        return t;
    }

    /// <summary>The duration of the composition starting: the one stored by a composition resumed after a restart, else a new one, stored.</summary>
    public void SetCreateTime()
    {
        var store = data.Services.Store;
        float stored = StoredValues.CREATE_TIME_NUM.Read(data.Services);
        store.DeleteKey(SaveKeys.CREATE_TIME_NUM);
        if (stored > 0)
        {
            data.CreateTimeNum = stored;
            CreateTimeForLevel();
            return;
        }

        data.CreateTimeNum = data.GetCreateTimeNum();
        store.SetFloat(SaveKeys.CREATE_TIME_NUM, data.CreateTimeNum);
        store.Save();
    }

    private static bool HasRecord(SaveStore store, int i) =>
        store.HasKey(SaveKeys.OldSongTitle(i)) || store.HasKey(SaveKeys.OldSongDataStr(i))
        || store.HasKey(SaveKeys.OldSongAllEarning(i)) || store.HasKey(SaveKeys.OldSongMoney(i));

    // The level picks both the duration and the composing controller's tap row.
    private float CreateTimeForLevel()
    {
        var table = GameDataManager.CREATE_TIME_NUM;
        int level = (int)data.CreateLevelNum;
        int row = level is >= 0 and < 9 ? level : 8;
        if (data.Create != null)
        {
            data.Create.TapCreateSpeedID = row;
        }

        return level is >= 0 and < 9 ? table[level] : table[8];
    }
}
