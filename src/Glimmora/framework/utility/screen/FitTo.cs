using System.Numerics;
using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Screen;

/// <summary>Scales its object to the visible world height or width when it starts; backgrounds that must fill the screen use it.</summary>
public sealed class FitTo : Behaviour
{
    public FitType fitTo;

    public void Fit()
    {
        var size = fitTo == FitType.Weight ? CameraHelper.WorldWidth : CameraHelper.WorldHeight;
        Transform.LocalScale = new Vector3(size);
    }

    protected override void Start() => Fit();
}
