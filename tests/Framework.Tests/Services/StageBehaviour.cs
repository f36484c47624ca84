using System.Collections;
using Varnholt.Core;

namespace Framework.Tests.Services;

/// <summary>The lifecycle component on a stage scene's first root object; nothing of its own.</summary>
sealed class StageBehaviour : BaseBehaviour
{
    protected override void AwakeInternal()
    {
    }

    protected override IEnumerator WarmUpInternal()
    {
        yield break;
    }

    protected override void ReadyInternal()
    {
    }

    protected override void StartInternal()
    {
    }

    protected override void OnDestroyInternal()
    {
    }
}
