using Engine;

/// <summary>F1 reloads the scene at build index 0 in place of every loaded scene, in every build.</summary>
public class BuildManager : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1))
            SceneManager.LoadScene(0, LoadSceneMode.Single);
    }
}
