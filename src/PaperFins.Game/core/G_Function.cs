using System.Globalization;
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Core;

/// <summary>
/// Wall-clock timing and easing. Every timer in the game stores a local date-time and compares the
/// milliseconds elapsed since then, so time keeps running while the app is paused.
/// </summary>
public sealed class G_Function
{
    internal static G_Function? me;

    public static G_Function Instance => me ??= new G_Function();

    // The single-precision value of pi / 2 the sine curve uses.
    private const float HalfPi = 1.5707964f;

    /// <summary>Milliseconds from <paramref name="start"/> to now, with sub-millisecond precision (negative for a future start).</summary>
    public double GetElapsedMs(DateTime start) => (GameClock.Now.Ticks - start.Ticks) / 10000.0;

    /// <summary>True when at least <paramref name="nMilliSecond"/> ms have passed since <paramref name="StartTime"/>.</summary>
    public bool CheckTimeOver(DateTime StartTime, int nMilliSecond) => GetElapsedMs(StartTime) >= nMilliSecond;

    /// <summary>
    /// The amount a per-tick countdown subtracts: only the millisecond component (0 to 999) of the time
    /// since <paramref name="dtBefore"/>, which then moves on to now. A long stall therefore costs a
    /// countdown at most 999 ms in one tick, and a clock that went back costs nothing.
    /// </summary>
    public int GetTickMilliSecond(ref DateTime dtBefore)
    {
        var now = GameClock.Now;
        var span = now - dtBefore;
        dtBefore = now;
        return span.Ticks <= 0 ? 0 : span.Milliseconds;
    }

    /// <summary>A value eased from <paramref name="fStart"/> to <paramref name="fEnd"/>; exactly the end once the time is over.</summary>
    /// <param name="nOption">0 linear (not clamped), 1 cubic ease-in, 2 sine ease-out; any other value gives 0 until the end.</param>
    public float ScaleObj(DateTime dt, float fStart, float fEnd, long nPlayTime, int nOption)
    {
        var elapsed = GetElapsedMs(dt);
        var f = Curve((float)elapsed / (float)nPlayTime, nOption);
        var running = f is { } v ? (fEnd - fStart) * v + fStart : 0f;
        return elapsed >= nPlayTime ? fEnd : running;
    }

    /// <summary>Eases x and y like <see cref="ScaleObj"/>, keeping the start's z until the end, then gives the end whole.</summary>
    public Vector3 MoveObj(DateTime dt, Vector3 vecStart, Vector3 vecEnd, long nPlayTime, int nOption)
    {
        var elapsed = GetElapsedMs(dt);
        if (elapsed >= nPlayTime)
            return vecEnd;
        if (Curve((float)elapsed / (float)nPlayTime, nOption) is not { } f)
            return Vector3.Zero;
        return new Vector3(
            vecStart.X + (vecEnd.X - vecStart.X) * f,
            vecStart.Y + (vecEnd.Y - vecStart.Y) * f,
            vecStart.Z);
    }

    private static float? Curve(float p, int nOption)
    {
        switch (nOption)
        {
            case 0:
                return p;
            case 1:
            {
                var q = Math.Min(p, 1f);
                return q * q * q;
            }
            case 2:
            {
                var q = Math.Min(p, 1f);
                return (float)Math.Sin(q * HalfPi);
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// A remaining time as text: mark type 0 gives 1:02:05, 2:05 or 5; mark type 1 gives 1h02m05s, 2m05s or
    /// 5s; any other mark type gives the empty text.
    /// </summary>
    public string GetTimeString(int nMiliSec, int nMarkType)
    {
        Span<char> text = stackalloc char[TimeStringMax];
        return new string(text[..FormatTime(text, nMiliSec, nMarkType)]);
    }

    /// <summary>Room enough for any time <see cref="FormatTime"/> writes.</summary>
    public const int TimeStringMax = 24;

    /// <summary>
    /// Writes what <see cref="GetTimeString"/> gives into <paramref name="into"/> (at least <see cref="TimeStringMax"/>
    /// long) and gives its length, so a clock on screen can be written every second without making a string.
    /// </summary>
    public static int FormatTime(Span<char> into, int nMiliSec, int nMarkType)
    {
        var hours = nMiliSec / 3600000;
        var rest = nMiliSec % 3600000;
        var minutes = rest / 60000;
        var seconds = rest % 60000 / 1000;
        if (nMarkType is not (0 or 1))
            return 0;
        // 1:02:05 and 2:05, or 1h02m05s and 2m05s; seconds alone stand bare (5) or marked (5s).
        var (afterHours, afterMinutes) = nMarkType == 0 ? (':', ':') : ('h', 'm');
        var w = new SpanWriter(into);
        if (nMiliSec >= 3600000)
        {
            w.Number(hours);
            w.Char(afterHours);
            w.Number(minutes, "00");
            w.Char(afterMinutes);
            w.Number(seconds, "00");
        }
        else if (rest >= 60000)
        {
            w.Number(minutes);
            w.Char(afterMinutes);
            w.Number(seconds, "00");
        }
        else
        {
            w.Number(seconds);
        }

        if (nMarkType == 1)
            w.Char('s');
        return w.Length;
    }

    /// <summary>The pointer position in world units, with z 0.</summary>
    public Vector3 GetMousePos() => new(Input.PointerPosition, 0f);

    /// <summary>Puts an object at a world position while its local depth becomes <paramref name="vPos"/>'s z.</summary>
    public void Change_Pos(Transform rs, Vector3 vPos)
    {
        rs.Position = vPos;
        var local = rs.LocalPosition;
        rs.LocalPosition = new Vector3(local.X, local.Y, vPos.Z);
    }
}
