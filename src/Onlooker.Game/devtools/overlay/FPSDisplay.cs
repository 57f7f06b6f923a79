/*
 * Counts drawn frames over half-second periods of real time and shows the last finished count
 * beside the time scale, from one instance that outlives scene changes.
 */
namespace Onlooker.Game;

/// <summary>The frame rate in the corner of a debug build.</summary>
public sealed class FPSDisplay : Component
{
    private const float fpsMeasurePeriod = 0.5f;
    private const int LabelHeight = Gui.Height * 2 / 100;

    private int m_FpsAccumulator;
    private float m_FpsNextPeriod;
    private int m_CurrentFps;

    public static FPSDisplay? Instance { get => field.OrNull(); private set; }

    protected override void OnStart()
    {
        // A later scene may bring its own copy, which removes itself so that two labels don't
        // overlap.
        if (Instance != null)
        {
            Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnLateUpdate()
    {
        m_FpsAccumulator++;
        // Thirty frames in a period read as 30 / 0.5 = 60; the cast drops any fraction.
        if (Time.RealNow > m_FpsNextPeriod)
        {
            (m_CurrentFps, m_FpsAccumulator) = ((int)(m_FpsAccumulator / fpsMeasurePeriod), 0);
            m_FpsNextPeriod += fpsMeasurePeriod;
        }

        Gui.Label(Gui.Area(0, 0, Gui.Width, LabelHeight), $"({m_CurrentFps} fps) {Time.Scale.ToText()}", pixels: LabelHeight);
    }
}
