using System.Globalization;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Composing;

/// <summary>
/// The production kept in the store, so that time goes on while the game is away: the resume at the scene's start
/// with the time since the last leaving, the pause and the return within one run, and the regular flush while composing.
/// </summary>
internal sealed class SavedProgress
{
    // A kill comes with no pause, so the progress goes to the store this often while composing.
    private const float ProgressStoreSpan = 30;

    private readonly CreateManager create;

    // Seconds of composing since the progress last went to the store.
    private float progressStoreDelta;

    public SavedProgress(CreateManager create) => this.create = create;

    public void ResumeAtStart()
    {
        var services = create.Services;
        var store = services.Store;

        // A composition stored at its start holds 0; a value that is no progress, such as one from a clock set back, resumes from 0.
        create.TimeDelta = StoredValues.TIME_DELTA.Read(services);
        if (store.HasKey(SaveKeys.TIME_DELTA))
        {
            create.SelectInspiID[0] = StoredValues.SelectInspiID0.Read(services);
            create.SelectInspiID[1] = StoredValues.SelectInspiID1.Read(services);
            if (FinishedVideoWaits())
            {
                create.ShowFinishedVideo();
                return;
            }

            store.DeleteKey(SaveKeys.TIME_DELTA);
            create.CreatingFlag = true;

            // Credited before the start, which stores the progress and a new leaving time.
            create.CalcSpanTime();
            create.StartCreate();
        }
        else
        {
            create.compBadge?.SetActive(true);
            create.CalcSpanTime();
        }
    }

    public void Tick(float dt)
    {
        progressStoreDelta += dt;
        if (progressStoreDelta >= ProgressStoreSpan)
        {
            Store();
        }
    }

    public void OnPause(bool paused)
    {
        if (!create.CreatingFlag || create.TutorialRuns)
        {
            return;
        }

        var now = create.Services.Clock.Now;
        if (paused)
        {
            create.OutTime = now;
            create.StartFlag = false;

            // A game killed in the background must find the progress at its next start.
            Store();
            create.Notification?.SetNotification((int)MathF.Max(1, create.Data.CreateTimeNum - create.TimeDelta));
        }
        else if (!create.StartFlag)
        {
            create.TimeDelta += TimeCredit((now - create.OutTime).TotalSeconds);
        }
    }

    public void Keep()
    {
        var store = create.Services.Store;
        store.SetFloat(SaveKeys.TIME_DELTA, create.TimeDelta);
        store.SetInt(SaveKeys.SelectInspiID0, create.SelectInspiID[0]);
        store.SetInt(SaveKeys.SelectInspiID1, create.SelectInspiID[1]);
    }

    public void CreditTimeAway()
    {
        var services = create.Services;
        var store = services.Store;
        if (!store.HasKey(SaveKeys.LASTTIME))
        {
            return;
        }

        double away = SavedTime.SecondsSince(StoredValues.LASTTIME.Read(services), services.Clock.Now);
        store.DeleteKey(SaveKeys.LASTTIME);

        // A pause stored with no progress resumes nothing, so its time must not land in the next video.
        if (create.CreatingFlag)
        {
            create.TimeDelta += TimeCredit(away);
        }
    }

    // The progress, its pair, its duration and the leaving time, flushed: after a kill the next start credits the time since.
    public void Store()
    {
        progressStoreDelta = 0;
        if (create.TutorialRuns)
        {
            return;
        }

        create.GoOtherScene();
        var services = create.Services;
        var store = services.Store;
        store.SetFloat(SaveKeys.CREATE_TIME_NUM, create.Data.CreateTimeNum);
        store.SetString(SaveKeys.LASTTIME, SavedTime.ToText(services.Clock.Now));
        store.Save();
    }

    // A progress of the whole stored duration is a finished video that waits for its release.
    private bool FinishedVideoWaits() =>
        StoredValues.CREATE_TIME_NUM.Read(create.Services) is > 0 and var duration && create.TimeDelta >= duration;

    // Time away counts only forwards: a clock set back never takes progress away.
    private float TimeCredit(double seconds)
    {
        if (seconds >= 0)
        {
            return (float)seconds;
        }

        create.Services.Log.Log("The clock is " + (-seconds).ToString("F0", CultureInfo.InvariantCulture) + " s behind the leaving time; no time credited");
        return 0;
    }
}
