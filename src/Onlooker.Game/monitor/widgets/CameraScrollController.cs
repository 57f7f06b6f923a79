namespace Onlooker.Game;

/// <summary>Slides its object from side to side at one unit a second, resting at each end. Its child "leftLimit" sets the reach.</summary>
public sealed class CameraScrollController : Component
{
    private const float RestSeconds = 2;

    private float _middle;
    private float _reach;
    private float _rest;
    private int _side = -1;

    protected override void OnStart() => (_middle, _reach) = (Object.LocalX, (Object.LocalX - Object.Child("leftLimit")!.LocalX) / 2);

    protected override void OnUpdate()
    {
        if (_rest > 0)
        {
            _rest -= myTime.deltaTime;
            return;
        }

        Object.LocalX += _side * myTime.deltaTime;
        if ((Object.LocalX - _middle) * _side > _reach)
        {
            Object.LocalX = _middle + _side * _reach;
            (_side, _rest) = (-_side, RestSeconds);
        }
    }
}
