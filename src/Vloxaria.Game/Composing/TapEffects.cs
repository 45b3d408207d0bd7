using System.Collections;
using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Composing;

/// <summary>
/// What a tap does to a production: the taps and key presses of the frame and the auto-tap of a held finger add
/// the tap step, and each sends a note flying from the creator's hand to the bar, as the automatic effect does.
/// </summary>
internal sealed class TapEffects
{
    // Seconds a note rises before it sets off to the bar, and flies before it lands.
    private const float EffectRise = 0.6f;
    private const float EffectFlight = 0.5f;

    private readonly CreateManager create;

    // Notes of each kind made when composing starts: as many as fly at once at a tap every frame of a quarter
    // of a second, with the automatic ones, so taps in play make none.
    private const int NotesKept = 20;

    // The flying notes of the taps, and the landed ones kept for the next taps.
    private readonly List<FlyingNote> flyingNotes = new(2 * NotesKept);
    private readonly List<FlyingNote> restingNotes = new(2 * NotesKept);

    // The routine that flies the notes, while any is in the air.
    private Routine noteFlight;

    public TapEffects(CreateManager create) => this.create = create;

    /// <summary>The frame's taps, the auto-tap and the automatic effect.</summary>
    public void Tick(float dt)
    {
        var input = create.Input;
        bool tapOK = create.ShowRoom?.ScreenTapNGFlag != true;
        // A key press taps as a press of the pointer does; a held key neither repeats nor auto-taps.
        int taps = tapOK ? (input.PointerDown ? 1 : 0) + input.TapKeyPresses : 0;
        for (int i = 0; i < taps; i++)
        {
            create.TimeDelta += create.getTapCreateSpd();
            create.CreateEffect();
            create.Se?.PlayCreateTapSe();
        }

        if (create.Shop?.hasAutoTap == true && input.PointerHeld && tapOK)
        {
            if (create.AutoTapTimer > 0.1f)
            {
                create.TimeDelta += create.getTapCreateSpd();
                create.CreateEffect();
                create.AutoTapTimer = 0;
            }
            else
            {
                create.AutoTapTimer += dt;
            }
        }

        create.CreateEffectDelta += dt;
        if (create.CreateEffectDelta >= create.CREATE_EFFECT_SPAN)
        {
            create.CreateEffectDelta = 0;
            create.CreateEffect();
        }
    }

    /// <summary>Makes the notes of every kind up to those kept, landed and hidden, for the taps to come.</summary>
    public void KeepNotes()
    {
        if (create.EffectWrap == null)
        {
            return;
        }

        foreach (var template in create.EffectObj)
        {
            if (template == null)
            {
                continue;
            }

            int kept = 0;
            foreach (var note in flyingNotes)
            {
                kept += note.Template == template ? 1 : 0;
            }

            foreach (var note in restingNotes)
            {
                kept += note.Template == template ? 1 : 0;
            }

            for (; kept < NotesKept; kept++)
            {
                var node = create.Instantiate(template, create.EffectWrap);
                node.SetActive(false);
                restingNotes.Add(new FlyingNote(node, template));
            }
        }
    }

    public float TapStep()
    {
        int b = create.BonusFlagNum;
        int row = create.TapCreateSpeedID;
        var services = create.Services;
        bool lastRooms = StoredValues.CURRENT_ROOM.Read(services) is 2 or 3;
        float v = lastRooms ? create.LastTapCreateSpeed[b] : create.TapCreateSpeed[row][b];
        if (create.Shop?.hasCompSpdUp == true)
        {
            v = lastRooms ? create.LastTapCreateSpeedHalf[b] : create.TapCreateSpeedHalf[row][b];
        }

        var log = services.Log;
        if (log.IsEnabled)
        {
            log.Log("1タップで進むのは" + v.ToString(CultureInfo.InvariantCulture));
        }

        return v;
    }

    public void SendNote()
    {
        var template = create.EffectObj[create.BonusFlagNum];
        var hand = create.HandPos;
        var camera = template != null && hand != null && create.TimeBar != null && create.EffectWrap != null ? Camera.Main(create.Scene) : null;
        if (camera == null)
        {
            return;
        }

        // The effect flies in the interface layer, so the hand's world point and world offsets become canvas pixels.
        var time = create.Time;
        var note = TakeNote(template!);
        var start = camera.WorldToCanvas(hand!.Position);
        note.Node.Position = new Vector3(start, 0);
        var rise = new Vector2(0.3f, -0.5f) * camera.PixelsPerUnit;
        note.Fly(start + rise, landing: false, time.TimeAsDouble, time.deltaTime, EffectRise);
        flyingNotes.Add(note);
        if (!noteFlight.IsRunning)
        {
            noteFlight = create.StartCoroutine(MoveCreateEffect());
        }
    }

    // Flies every note in the air, once a frame; it ends when the last has landed and starts again with the next.
    private IEnumerator MoveCreateEffect()
    {
        while (flyingNotes.Count > 0)
        {
            var time = create.Time;
            double now = time.TimeAsDouble;
            for (int i = 0; i < flyingNotes.Count; i++)
            {
                var note = flyingNotes[i];
                if (note.LegIsOver(now))
                {
                    if (note.Landing)
                    {
                        note.Node.SetActive(false);
                        flyingNotes.RemoveAt(i--);
                        restingNotes.Add(note);
                        continue;
                    }

                    note.Fly(NoteLanding(), landing: true, now, time.deltaTime, EffectFlight);
                }

                note.Show(now);
            }

            yield return null;
        }
    }

    // A landed note of the same kind flies again, the last landed first, drawn over the others as a new copy would be.
    private FlyingNote TakeNote(Node template)
    {
        for (int i = restingNotes.Count - 1; i >= 0; i--)
        {
            var resting = restingNotes[i];
            if (resting.Template == template)
            {
                restingNotes.RemoveAt(i);
                resting.Node.SetAsLastSibling();
                resting.Node.SetActive(true);
                return resting;
            }
        }

        var node = create.Instantiate(template, create.EffectWrap);
        node.SetActive(true);
        return new FlyingNote(node, template);
    }

    // Notes land on the bar's left end, where it fills from, so they never cover the time digits in its middle.
    private Vector2 NoteLanding()
    {
        var bar = create.TimeBar!.Node;
        var (min, size) = UiLayout.LocalRect(bar);
        return Vector2.Transform(min + new Vector2(size.Y / 2f), bar.WorldMatrix());
    }
}
