using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Ranking.Store;
using Ranking.Wire;

namespace Ranking;

/// <summary>The five calls of the service. A refused call gets HTTP 400 and an error reply, and changes nothing.</summary>
internal static class RankingEndpoints
{
    /// <summary>What the JSON writer sets, for replies written as ready bytes.</summary>
    private const string JsonContentType = "application/json; charset=utf-8";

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

        var topReply = new TopReply();
        MapCall<RankingRequestModel>(routes, "/ranking/top/", async (_, response) =>
        {
            var json = topReply.JsonOf(await store.Top(Month()));
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = JsonContentType;
            await response.Body.WriteAsync(json, response.HttpContext.RequestAborted);
        });
    }

    private static void MapCall<TRequest>(IEndpointRouteBuilder routes, string path, Func<TRequest, Task<BaseModel>> answer)
        where TRequest : BaseModel =>
        MapCall<TRequest>(routes, path, async (request, response) => await WriteAsync(response, await answer(request)));

    private static void MapCall<TRequest>(IEndpointRouteBuilder routes, string path, Func<TRequest, HttpResponse, Task> respond)
        where TRequest : BaseModel
    {
        routes.MapPost(path, async context =>
        {
            var request = await WireBody.ReadAsync<TRequest>(context.Request);
            await (request is null ? WriteAsync(context.Response, Refusal(ErrorCode.BadRequest)) : respond(request, context.Response));
        });
    }

    private static Task WriteAsync(HttpResponse response, BaseModel reply)
    {
        response.StatusCode = reply.Error == 0 ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest;
        return response.WriteAsJsonAsync(reply, reply.GetType(), WireJson.Options, response.HttpContext.RequestAborted);
    }

    private static BaseModel Refusal(ErrorCode code) => new ErrorResponseModel { Error = (int)code };
}
