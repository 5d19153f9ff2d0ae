using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Diagnostics: resets the global time scale when it starts, then reports it every frame.</summary>
public class TimeScaleHandler : Behaviour
{
    // The line is rebuilt only when the scale changes, so reporting allocates nothing frame to frame.
    float reportedScale = float.NaN;
    string report = "";

    protected override void Start() => Time.TimeScale = 1f;

    protected override void Update()
    {
        float scale = Time.TimeScale;
        if (scale != reportedScale)
        {
            reportedScale = scale;
            report = "Time = " + scale.ToString(CultureInfo.InvariantCulture);
        }
        Log.Info(report);
    }
}
