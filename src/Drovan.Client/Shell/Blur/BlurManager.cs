/*
 * Turns each call into an event that carries no callback; BlurManagerMediator hands it to the view
 * that does the blurring.
 */
namespace Drovan.Client.Shell;

internal interface IBlurManager
{
    void blurOn();

    void blurOff();
}

/// <summary>Blurs and blocks everything below <see cref="LayerHelper.NON_BLUR"/>.</summary>
internal sealed class BlurManager(IEventDispatcher dispatcher) : IBlurManager
{
    public void blurOn() => dispatcher.Dispatch(CoreEvents.BLUR_ON);

    public void blurOff() => dispatcher.Dispatch(CoreEvents.BLUR_OFF);
}
