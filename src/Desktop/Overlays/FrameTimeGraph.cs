using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine.Timing;

namespace Vantorel.Desktop.Overlays;

/// <summary>The frame-time graph: the last frames' times as bars, the 60-frames-a-second line, the mean, the frame's parts and the engine's steps.</summary>
public sealed class FrameTimeGraph
{
    /// <summary>How many frames the graph keeps.</summary>
    public const int Capacity = 240;

    /// <summary>The frame time of 60 frames a second, in milliseconds.</summary>
    public const float BudgetMilliseconds = 1000f / 60f;

    private readonly float[] frameTimes = new float[Capacity];
    private readonly float[] workTimes = new float[Capacity];
    private int next;
    private int count;
    private string caption = string.Empty;
    private string parts = string.Empty;
    private string stepsEarly = string.Empty;
    private string stepsLate = string.Empty;
    private FrameStepTimes steps;
    private double stepSum;
    private double drawingSum;
    private double presentSum;
    private int partFrames;
    private int captionAge;
    private int drawCalls;
    private int culled;

    /// <summary>True while the graph is shown.</summary>
    public bool Visible { get; set; }

    /// <summary>The mean frame time of the kept frames, in milliseconds.</summary>
    public float MeanMilliseconds
    {
        get
        {
            if (count == 0)
            {
                return 0f;
            }

            var sum = 0f;
            for (var i = 0; i < count; i++)
            {
                sum += frameTimes[i];
            }

            return sum / count;
        }
    }

    /// <summary>Records one frame: the time between frames and the part of it spent on the game's step and the drawing calls (the blue bar).</summary>
    public void Add(float frameMilliseconds, float workMilliseconds)
    {
        frameTimes[next] = frameMilliseconds;
        workTimes[next] = workMilliseconds;
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
    }

    /// <summary>Records the last frame's mesh draw calls and the meshes it left out as unseen, shown in the caption.</summary>
    public void SetDrawCounts(int meshDrawCalls, int culledMeshes)
    {
        drawCalls = meshDrawCalls;
        culled = culledMeshes;
    }

    /// <summary>Adds one frame's parts (the game's step, the drawing calls and the present, in milliseconds) to those the caption shows next as means.</summary>
    public void AddParts(float stepMilliseconds, float drawingMilliseconds, float presentMilliseconds)
    {
        stepSum += stepMilliseconds;
        drawingSum += drawingMilliseconds;
        presentSum += presentMilliseconds;
        partFrames++;
    }

    /// <summary>Adds one engine frame's step times to those the caption shows next as means.</summary>
    public void AddSteps(in FrameStepTimes frame) => steps.Add(frame);

    /// <summary>The caption's lines as last built: the frame, its parts, then the mean times of the engine's steps in two lines.</summary>
    public (string Frame, string Parts, string EarlySteps, string LateSteps) Caption => (caption, parts, stepsEarly, stepsLate);

    /// <summary>Builds the caption from the kept frames and the parts and steps added since the last caption, then starts those afresh.</summary>
    public void RefreshCaption() => RefreshCaption(MeanMilliseconds);

    /// <summary>Draws the graph along the bottom of the window.</summary>
    public void Draw(TextFont font, int screenWidth, int screenHeight)
    {
        if (!Visible)
        {
            return;
        }

        const float scaleMilliseconds = 50f;
        var height = Math.Min(160f, screenHeight * 0.25f);
        var width = screenWidth - 16f;
        var left = 8f;
        var bottom = screenHeight - 8f;
        Raylib.DrawRectangleRec(new Rectangle(left, bottom - height, width, height), new Color(0, 0, 0, 170));

        var barWidth = width / Capacity;
        for (var i = 0; i < count; i++)
        {
            // Oldest on the left.
            var index = (next - count + i + Capacity) % Capacity;
            var x = left + (i * barWidth);
            var frameHeight = Math.Min(frameTimes[index] / scaleMilliseconds, 1f) * height;
            var workHeight = Math.Min(workTimes[index] / scaleMilliseconds, 1f) * height;
            var over = frameTimes[index] > BudgetMilliseconds * 1.05f;
            Raylib.DrawRectangleRec(new Rectangle(x, bottom - frameHeight, Math.Max(barWidth - 0.5f, 1f), frameHeight), over ? new Color(230, 90, 60, 220) : new Color(90, 200, 120, 200));
            Raylib.DrawRectangleRec(new Rectangle(x, bottom - workHeight, Math.Max(barWidth - 0.5f, 1f), workHeight), new Color(70, 150, 255, 230));
        }

        var budgetY = bottom - (BudgetMilliseconds / scaleMilliseconds * height);
        Raylib.DrawLineEx(new Vector2(left, budgetY), new Vector2(left + width, budgetY), 1.5f, new Color(255, 255, 255, 220));
        var mean = MeanMilliseconds;
        var meanY = bottom - (Math.Min(mean / scaleMilliseconds, 1f) * height);
        Raylib.DrawLineEx(new Vector2(left, meanY), new Vector2(left + width, meanY), 1.5f, new Color(255, 220, 60, 230));

        // The caption changes a few times a second, so its text is not rebuilt every frame.
        if (captionAge-- <= 0 || caption.Length == 0)
        {
            RefreshCaption(mean);
        }

        font.DrawLine(caption, new Vector2(left + 6f, bottom - height + 4f), 16f, Color.White);
        font.DrawLine(parts, new Vector2(left + 6f, bottom - height + 22f), 16f, Color.White);
        font.DrawLine(stepsEarly, new Vector2(left + 6f, bottom - height + 40f), 16f, Color.White);
        font.DrawLine(stepsLate, new Vector2(left + 6f, bottom - height + 58f), 16f, Color.White);
    }

    private void RefreshCaption(float mean)
    {
        var fps = mean > 0f ? 1000f / mean : 0f;
        caption = string.Create(CultureInfo.InvariantCulture, $"frame {mean:0.0} ms mean ({fps:0} fps) · {drawCalls} draw calls, {culled} culled · 16.7 ms line");
        var frames = Math.Max(partFrames, 1);
        parts = string.Create(CultureInfo.InvariantCulture, $"parts: step {stepSum / frames:0.00}, calls {drawingSum / frames:0.00}, present {presentSum / frames:0.00} ms · blue: step + calls");
        stepSum = drawingSum = presentSum = 0;
        partFrames = 0;
        stepsEarly = "steps: " + steps.Describe(FrameStep.Clocks, FrameStep.Physics, "0.00");
        stepsLate = "then: " + steps.Describe(FrameStep.Update, FrameStep.EndOfFrame, "0.00");
        steps = default;
        captionAge = 15;
    }
}
