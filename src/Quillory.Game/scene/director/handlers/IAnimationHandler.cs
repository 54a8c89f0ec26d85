/// <summary>A component on a popup's root whose routines are waited for as the popup opens and closes.</summary>
public interface IAnimationHandler
{
    IEnumerator CoShowAnimation();

    IEnumerator CoHideAnimation();
}
