using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Ranking.Store;
using Ranking.Wire;

namespace Ranking;

/// <summary>The five calls of the service. A refused call gets HTTP 400 and an error reply, and changes nothing.</summary>
internal static class RankingEndpoints
{
    public static void Map(IEndpointRouteBuilder routes, RankingStore store, TimeProvider clock)
    {
        int Month() => MonthPeriod.Of(clock.GetUtcNow());

        MapCall<LoginRequestModel>(routes, "/user/login/", async request =>
            await store.Login(request.UserId) is { } login
                ? new LoginResponseModel { UserId = login.UserId, Name = login.Name }
                : Refusal(ErrorCode.BadRequest));

        MapCall<RenameRequestModel>(routes, "/user/rename/", async request =>
        {
            var name = PlayerName.Clean(request.Name);
            if (name.Length == 0)
            {
                return Refusal(ErrorCode.InvalidName);
            }

            return await store.Rename(request.UserId, name)
                ? new RenameResponseModel { UserId = request.UserId, Name = name }
                : Refusal(ErrorCode.UnknownUser);
        });

        MapCall<RegisterRecordRequestModel>(routes, "/ranking/register/", async request =>
        {
            if (!PlayedResult.TryRead(request.Records, out var game, out var time))
            {
                return Refusal(ErrorCode.BadRequest);
            }

            if (!PlayedResult.IsAcceptedTime(time))
            {
                return Refusal(ErrorCode.InvalidScore);
            }

            return await store.Register(request.UserId, game, time, Month()) is { } records
                ? new RegisterRecordResponseModel { UserId = request.UserId, Records = records }
                : Refusal(ErrorCode.UnknownUser);
        });

        MapCall<GetRecordRequestModel>(routes, "/ranking/get/", async request =>
            await store.GetRecords(request.UserId, Month()) is { } records
                ? new GetRecordResponseModel { UserId = request.UserId, Records = records }
                : Refusal(ErrorCode.UnknownUser));

        MapCall<RankingRequestModel>(routes, "/ranking/top/", async _ =>
            new RankingResponseModel { Ranks = await store.Top(Month()) });
    }

    private static void MapCall<TRequest>(IEndpointRouteBuilder routes, string path, Func<TRequest, Task<BaseModel>> answer)
        where TRequest : BaseModel
    {
        routes.MapPost(path, async context =>
        {
            var request = await WireBody.ReadAsync<TRequest>(context.Request);
            var reply = request is null ? Refusal(ErrorCode.BadRequest) : await answer(request);
            context.Response.StatusCode = reply.Error == 0 ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest;
            await context.Response.WriteAsJsonAsync(reply, reply.GetType(), WireJson.Options, context.RequestAborted);
        });
    }

    private static BaseModel Refusal(ErrorCode code) => new ErrorResponseModel { Error = (int)code };
}
