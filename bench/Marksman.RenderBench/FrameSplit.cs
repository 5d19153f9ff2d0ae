namespace Marksman.RenderBench;

/// <summary>Where one frame's work went, in milliseconds: the runtime's step, the scene's draw submission, the UI, and the end of the frame (swap and poll).</summary>
internal readonly record struct FrameSplit(double Simulation, double Submission, double Ui, double EndOfFrame)
{
    public double Total => Simulation + Submission + Ui + EndOfFrame;

    /// <summary>The phase that took longest.</summary>
    public string Slowest
    {
        get
        {
            var (name, most) = ("simulation", Simulation);
            if (Submission > most) (name, most) = ("submission", Submission);
            if (Ui > most) (name, most) = ("UI", Ui);
            if (EndOfFrame > most) name = "end of frame";
            return name;
        }
    }

    public override string ToString() =>
        $"{Total:0.0} ms, most in {Slowest} (simulation {Simulation:0.0}, submission {Submission:0.0}, UI {Ui:0.0}, end of frame {EndOfFrame:0.0})";
}
